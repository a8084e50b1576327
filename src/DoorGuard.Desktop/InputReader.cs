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
        // The queue holds every press since the last poll, so a tap that went down and up between two
        // frames still counts; the key's state alone would show it never down.
        for (var queued = devices.NextKeyPressed(); queued != 0; queued = devices.NextKeyPressed())
        {
            frame.ActionsDown |= InputBindings.KeyMask((KeyboardKey)queued, shift);
            fullScreen |= (KeyboardKey)queued == InputBindings.FullScreen;
        }
        foreach (var key in InputBindings.Keys())
            if (devices.IsKeyDown(key)) frame.ActionsHeld |= InputBindings.KeyMask(key, shift);
        // A held backspace repeats, as it does in every text field.
        if (devices.IsKeyRepeated(KeyboardKey.Backspace)) frame.ActionsDown |= InputBindings.KeyMask(KeyboardKey.Backspace, shift);
        ReadPad(ref frame);
        frame.PointerPosition = box.ToCanvas(devices.MousePosition);
        frame.PointerPressed = devices.MousePressed;
        frame.PointerReleased = devices.MouseReleased;
        frame.PointerHeld = devices.MouseDown;
        frame.Scroll = devices.Wheel;
        // The window library forgets the characters left unread at the next poll, so take them all.
        for (var typed = devices.NextCharPressed(); typed > 0; typed = devices.NextCharPressed())
            if (typed <= char.MaxValue) frame.Type((char)typed);
        return frame;
    }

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
