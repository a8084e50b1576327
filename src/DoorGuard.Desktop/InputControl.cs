namespace DoorGuard.Desktop;

/// <summary>The kind of control a binding reads; a stick binding's code is a <see cref="StickDirection"/>.</summary>
public enum InputControl
{
    Key,
    /// <summary>A key pressed without Shift.</summary>
    UnshiftedKey,
    /// <summary>A key pressed with Shift held.</summary>
    ShiftedKey,
    PadButton,
    Stick,
}
