namespace DoorGuard.Engine;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Space,
    Escape,
    Enter,
    Backspace,
}
