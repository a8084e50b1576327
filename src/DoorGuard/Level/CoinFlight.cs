using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>A coin that bursts from a judged person and is steered to its counter, then vanishes.</summary>
public sealed class CoinFlight : Component
{
    public Vector3 EndPoint;
    public float KSpeed = 10f;
    /// <summary>Where the coin pops out relative to the point it was made at (the judged person's feet).</summary>
    public Vector3 StartOffset;
    private Body2D? _body;
    private float _builtSpeed;

    protected override void Awake() => _builtSpeed = KSpeed;

    protected override void OnReuse() => KSpeed = _builtSpeed;

    protected override void Start()
    {
        Transform.Position += StartOffset;
        _body = GetComponent<Body2D>();
        var random = Engine.Random;
        _body?.AddForce(new Vector2(random.Int(-15, 14), random.Int(-15, -1)), ForceMode.Impulse);
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        var position = Transform.Position;
        var toward = EndPoint - position;
        var distance = toward.Length();
        Transform.Position = distance <= dt || distance == 0f ? EndPoint : position + toward / distance * dt;
        position = Transform.Position;
        if (_body is not null)
        {
            var sx = position.X < EndPoint.X ? 1f : -1f;
            var sy = position.Y < EndPoint.Y ? 1f : -1f;
            _body.AddForce(new Vector2(sx, sy) * 5f * KSpeed);
            if (KSpeed > 1.5f && _body.Velocity.Length() > 5f) KSpeed -= 7f * dt;
        }
        if (Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(EndPoint.X, EndPoint.Y)) < 1f) GameObject.Destroy(GameObject);
    }
}
