using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>Reads keyboard and mouse into the engine's input frame; the mouse stands in for a touch.</summary>
public static class InputReader
{
    /// <summary>The frame's input; <paramref name="fullScreen"/> tells whether the full-screen key was pressed.</summary>
    public static InputFrame Read(Letterbox box, out bool fullScreen)
    {
        var frame = new InputFrame();
        fullScreen = false;
        // The queue holds every press since the last poll, so a tap that went down and up between two
        // frames still counts; the key's state alone would show it never down.
        for (var queued = Raylib.GetKeyPressed(); queued != 0; queued = Raylib.GetKeyPressed())
            KeyBindings.Take((KeyboardKey)queued, ref frame, ref fullScreen);
        for (var i = 0; i < KeyBindings.Count; i++)
        {
            var device = KeyBindings.DeviceAt(i);
            if (Raylib.IsKeyDown(device)) frame.KeysHeld |= KeyBindings.MaskOf(device);
        }
        frame.PointerPosition = box.ToCanvas(Raylib.GetMousePosition());
        frame.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        frame.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.Scroll = Raylib.GetMouseWheelMove();
        // A held backspace repeats, as it does in every text field.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) frame.KeysDown |= KeyBindings.MaskOf(KeyboardKey.Backspace);
        // Raylib forgets the characters left unread at the next poll, so take them all.
        for (var typed = Raylib.GetCharPressed(); typed > 0; typed = Raylib.GetCharPressed())
            if (typed <= char.MaxValue) frame.Type((char)typed);
        return frame;
    }
}
