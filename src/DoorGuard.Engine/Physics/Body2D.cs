using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>
/// A minimal 2D body: velocity, mass, gravity and drag, moved by forces and impulses.
/// It integrates in its own update, in scaled time, so it stands still while the game is frozen.
/// </summary>
public sealed class Body2D : Component
{
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    private Vector2 _force;

    public Vector2 Velocity { get; set; }
    public float Mass { get; set; } = 1f;
    public float GravityScale { get; set; } = 1f;
    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag { get; set; }

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse) Velocity += force / Mass;
        else _force += force;
    }

    protected override void OnReuse()
    {
        Velocity = Vector2.Zero;
        _force = Vector2.Zero;
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        Velocity += (_force / Mass + Gravity * GravityScale) * dt;
        Velocity *= Math.Max(0f, 1f - Drag * dt);
        _force = Vector2.Zero;
        Transform.Position += new Vector3(Velocity * dt, 0f);
    }
}
