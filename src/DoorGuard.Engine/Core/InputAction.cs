namespace DoorGuard.Engine;

/// <summary>
/// What the player asks for, whichever device said it. The hosts map keys and pad buttons to these
/// through one table; the game reads only these.
/// </summary>
public enum InputAction
{
    /// <summary>Focus or page to the left.</summary>
    Left,
    Right,
    Up,
    Down,
    /// <summary>The verdict that keeps the person out.</summary>
    Stop,
    /// <summary>The verdict that lets the person in.</summary>
    Pass,
    /// <summary>Presses the focused or main button.</summary>
    Confirm,
    /// <summary>Closes the topmost panel or goes back a screen.</summary>
    Back,
    /// <summary>Pauses a running level; closes nothing.</summary>
    Pause,
    /// <summary>Moves the focus to the next button in reading order.</summary>
    Next,
    Previous,
}
