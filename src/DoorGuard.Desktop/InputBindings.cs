using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// The one table from keyboard keys, pad buttons and the pad's left stick to the game's actions, and the
/// window's own full-screen key. A control may ask for several actions: an arrow moves the focus in a
/// menu and gives the verdict on a level.
/// </summary>
public static class InputBindings
{
    /// <summary>How far the stick leans before it counts as a direction.</summary>
    public const float StickDeadZone = 0.5f;

    public static readonly InputBinding[] Table =
    [
        Key(KeyboardKey.Left, InputAction.Left),
        Key(KeyboardKey.Left, InputAction.Stop),
        Key(KeyboardKey.Right, InputAction.Right),
        Key(KeyboardKey.Right, InputAction.Pass),
        Key(KeyboardKey.Up, InputAction.Up),
        Key(KeyboardKey.Down, InputAction.Down),
        Key(KeyboardKey.Space, InputAction.Confirm),
        Key(KeyboardKey.Enter, InputAction.Confirm),
        Key(KeyboardKey.KpEnter, InputAction.Confirm),
        Key(KeyboardKey.Escape, InputAction.Back),
        new(InputControl.UnshiftedKey, (int)KeyboardKey.Tab, InputAction.Next),
        new(InputControl.ShiftedKey, (int)KeyboardKey.Tab, InputAction.Previous),
        Pad(GamepadButton.LeftFaceLeft, InputAction.Left),
        Pad(GamepadButton.LeftFaceLeft, InputAction.Stop),
        Pad(GamepadButton.LeftFaceRight, InputAction.Right),
        Pad(GamepadButton.LeftFaceRight, InputAction.Pass),
        Pad(GamepadButton.LeftFaceUp, InputAction.Up),
        Pad(GamepadButton.LeftFaceDown, InputAction.Down),
        Pad(GamepadButton.LeftTrigger1, InputAction.Stop),
        Pad(GamepadButton.RightTrigger1, InputAction.Pass),
        Pad(GamepadButton.RightFaceDown, InputAction.Confirm),
        Pad(GamepadButton.RightFaceRight, InputAction.Back),
        Pad(GamepadButton.MiddleRight, InputAction.Pause),
        Stick(StickDirection.Left, InputAction.Left),
        Stick(StickDirection.Right, InputAction.Right),
        Stick(StickDirection.Up, InputAction.Up),
        Stick(StickDirection.Down, InputAction.Down),
    ];

    /// <summary>Toggles full screen; the window's own, never the game's.</summary>
    public const KeyboardKey FullScreen = KeyboardKey.F11;

    /// <summary>The actions a keyboard key asks for, 0 for a key the game does not use.</summary>
    public static uint KeyMask(KeyboardKey key, bool shift)
    {
        var mask = 0u;
        foreach (var binding in Table)
        {
            if (binding.Code != (int)key) continue;
            var matches = binding.Control switch
            {
                InputControl.Key => true,
                InputControl.UnshiftedKey => !shift,
                InputControl.ShiftedKey => shift,
                _ => false,
            };
            if (matches) mask |= InputFrame.Bit(binding.Action);
        }
        return mask;
    }

    /// <summary>The actions a pad button asks for.</summary>
    public static uint ButtonMask(GamepadButton button) => Mask(InputControl.PadButton, (int)button);

    /// <summary>The actions of the directions the stick leans in; y grows downwards, as the pad reports it.</summary>
    public static uint StickMask(float x, float y)
    {
        var mask = 0u;
        if (x <= -StickDeadZone) mask |= Mask(InputControl.Stick, (int)StickDirection.Left);
        if (x >= StickDeadZone) mask |= Mask(InputControl.Stick, (int)StickDirection.Right);
        if (y <= -StickDeadZone) mask |= Mask(InputControl.Stick, (int)StickDirection.Up);
        if (y >= StickDeadZone) mask |= Mask(InputControl.Stick, (int)StickDirection.Down);
        return mask;
    }

    /// <summary>Every keyboard key in the table, each once.</summary>
    public static IEnumerable<KeyboardKey> Keys() => Codes(InputControl.Key, InputControl.UnshiftedKey, InputControl.ShiftedKey).Select(code => (KeyboardKey)code);

    /// <summary>Every pad button in the table, each once.</summary>
    public static IEnumerable<GamepadButton> Buttons() => Codes(InputControl.PadButton).Select(code => (GamepadButton)code);

    private static IEnumerable<int> Codes(params InputControl[] controls) =>
        Table.Where(binding => controls.Contains(binding.Control)).Select(binding => binding.Code).Distinct();

    private static uint Mask(InputControl control, int code)
    {
        var mask = 0u;
        foreach (var binding in Table)
            if (binding.Control == control && binding.Code == code) mask |= InputFrame.Bit(binding.Action);
        return mask;
    }

    private static InputBinding Key(KeyboardKey key, InputAction action) => new(InputControl.Key, (int)key, action);

    private static InputBinding Pad(GamepadButton button, InputAction action) => new(InputControl.PadButton, (int)button, action);

    private static InputBinding Stick(StickDirection direction, InputAction action) => new(InputControl.Stick, (int)direction, action);
}
