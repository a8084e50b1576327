using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// Reads keyboard, mouse and pad into the engine's input frame through <see cref="InputBindings"/>; the
/// mouse stands in for a touch. The stick asks for a direction once each time it leans past its dead zone.
/// </summary>
public sealed class InputReader(IInputDevices devices)
{
    private uint _stickBefore;

    /// <summary>The frame's input; <paramref name="fullScreen"/> tells whether the full-screen key was pressed.</summary>
    public InputFrame Read(Letterbox box, out bool fullScreen)
    {
        var frame = new InputFrame();
        fullScreen = false;
        var shift = devices.IsKeyDown(KeyboardKey.LeftShift) || devices.IsKeyDown(KeyboardKey.RightShift);
        // With Ctrl, Alt or Super held a letter key types nothing.
        var typing = !(devices.IsKeyDown(KeyboardKey.LeftControl) || devices.IsKeyDown(KeyboardKey.RightControl)
            || devices.IsKeyDown(KeyboardKey.LeftAlt) || devices.IsKeyDown(KeyboardKey.RightAlt)
            || devices.IsKeyDown(KeyboardKey.LeftSuper) || devices.IsKeyDown(KeyboardKey.RightSuper));
        // The queue holds every press since the last poll, so a tap that went down and up between two
        // frames still counts; the key's state alone would show it never down.
        for (var queued = devices.NextKeyPressed(); queued != 0; queued = devices.NextKeyPressed())
        {
            var key = (KeyboardKey)queued;
            frame.ActionsDown |= InputBindings.KeyMask(key, shift);
            fullScreen |= key == InputBindings.FullScreen;
            // The window library queues typed characters apart from the keys, so within one frame an Enter
            // would come after the letters typed behind it; a key that types takes its character here instead.
            if (key is KeyboardKey.Enter or KeyboardKey.KpEnter) frame.Type(InputFrame.NewLine);
            else if (key == KeyboardKey.Backspace) frame.Type(InputFrame.Erase);
            else if (typing && TypesCharacter(key)) TypeNextCharacter(ref frame);
        }
        foreach (var key in InputBindings.Keys())
            if (devices.IsKeyDown(key)) frame.ActionsHeld |= InputBindings.KeyMask(key, shift);
        // A held backspace repeats, as it does in every text field.
        if (devices.IsKeyRepeated(KeyboardKey.Backspace)) frame.Type(InputFrame.Erase);
        ReadPad(ref frame);
        frame.PointerPosition = box.ToCanvas(devices.MousePosition);
        frame.PointerPressed = devices.MousePressed;
        frame.PointerReleased = devices.MouseReleased;
        frame.PointerHeld = devices.MouseDown;
        frame.Scroll = devices.Wheel;
        // The window library forgets the characters left unread at the next poll, so take them all: those
        // of a held key's repeats, and any a key typed without a code of its own.
        while (TypeNextCharacter(ref frame)) { }
        return frame;
    }

    private bool TypeNextCharacter(ref InputFrame frame)
    {
        var typed = devices.NextCharPressed();
        if (typed <= 0) return false;
        if (typed <= char.MaxValue) frame.Type((char)typed);
        return true;
    }

    /// <summary>Whether a key types a character: the printable keys of the main block and the keypad's digits and signs.</summary>
    public static bool TypesCharacter(KeyboardKey key) => key switch
    {
        >= KeyboardKey.Space and <= KeyboardKey.Grave => true,
        >= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd or KeyboardKey.KpEqual => true,
        _ => false,
    };

    private void ReadPad(ref InputFrame frame)
    {
        if (!devices.PadAvailable)
        {
            _stickBefore = 0u;
            return;
        }
        foreach (var button in InputBindings.Buttons())
        {
            if (devices.IsButtonPressed(button)) frame.ActionsDown |= InputBindings.ButtonMask(button);
            if (devices.IsButtonDown(button)) frame.ActionsHeld |= InputBindings.ButtonMask(button);
        }
        var stick = devices.LeftStick;
        var leaning = InputBindings.StickMask(stick.X, stick.Y);
        frame.ActionsDown |= leaning & ~_stickBefore;
        frame.ActionsHeld |= leaning;
        _stickBefore = leaning;
    }
}
