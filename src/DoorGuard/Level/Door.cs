using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Sound;
namespace DoorGuard.Level;

/// <summary>
/// The two sliding leaves. A signed rate drifts toward closing every frame; opening sets it negative
/// for a moment, so the door lets one person through and closes again by itself.
/// </summary>
public sealed class Door : Component
{
    public Vector2 ClosePositionLeft;
    public Vector2 OpenPositionLeft;
    public Vector2 ClosePositionRight;
    public Vector2 OpenPositionRight;
    public Transform? RightDoor;
    public Transform? LeftDoor;
    public float CloseSpeed = 1f;
    public float OpenSpeed = 5f;
    public float CloseAdditional = 2f;
    public float OpenTime = 0.04f;
    public float Speed;
    public bool NextPeople = true;
    public AudioClip? OpenSound;
    // Seconds until an opening gives way to closing; a timer, not a routine, so opening allocates nothing.
    private float _closeIn;

    protected override void Start()
    {
        Place(RightDoor, ClosePositionRight);
        Place(LeftDoor, ClosePositionLeft);
        Speed = CloseSpeed;
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        Speed += CloseAdditional * dt;
        if (_closeIn > 0f)
        {
            _closeIn -= dt;
            if (_closeIn <= 0f) Speed = CloseSpeed;
        }
        if (Speed > 0f)
        {
            var t = Math.Clamp(dt * Speed, 0f, 1f);
            Slide(RightDoor, ClosePositionRight, t);
            Slide(LeftDoor, ClosePositionLeft, t);
        }
        else
        {
            var t = Math.Clamp(-(dt * Speed), 0f, 1f);
            Slide(RightDoor, OpenPositionRight, t);
            Slide(LeftDoor, OpenPositionLeft, t);
        }
    }

    /// <summary>Accepts the next person when a verdict has freed the door.</summary>
    public bool AutoOpen()
    {
        if (!NextPeople) return false;
        OpenDoorButton();
        NextPeople = false;
        return true;
    }

    public void OpenDoorButton()
    {
        Speed = -OpenSpeed;
        _closeIn = OpenTime;
        SoundManager.PlaySFX(OpenSound, SoundGroup.Gameplay, 1f, 1f);
    }

    private static void Place(Transform? leaf, Vector2 at)
    {
        if (leaf is not null) leaf.LocalPosition = new Vector3(at, 0f);
    }

    private static void Slide(Transform? leaf, Vector2 toward, float t)
    {
        if (leaf is null) return;
        var from = leaf.LocalPosition;
        leaf.LocalPosition = new Vector3(Vector2.Lerp(new Vector2(from.X, from.Y), toward, t), 0f);
    }
}
