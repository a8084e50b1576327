namespace DoorGuard.Desktop;

/// <summary>Where the left stick of a pad leans past its dead zone.</summary>
public enum StickDirection
{
    Left,
    Right,
    Up,
    Down,
}
