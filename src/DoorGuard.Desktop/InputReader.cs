using DoorGuard.Platform;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>Reads keyboard and mouse into the engine's input frame; the mouse stands in for a touch.</summary>
public static class InputReader
{
    private static readonly (Key Key, KeyboardKey Device)[] Keys =
    [
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Space, KeyboardKey.Space),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Backspace, KeyboardKey.Backspace),
    ];

    public static InputFrame Read(Letterbox box)
    {
        var frame = new InputFrame();
        foreach (var (key, device) in Keys)
        {
            var bit = 1u << (int)key;
            if (Raylib.IsKeyPressed(device)) frame.KeysDown |= bit;
            if (Raylib.IsKeyDown(device)) frame.KeysHeld |= bit;
        }
        frame.PointerPosition = box.ToCanvas(Raylib.GetMousePosition());
        frame.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        frame.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.Scroll = Raylib.GetMouseWheelMove();
        // A held backspace repeats, as it does in every text field.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) frame.KeysDown |= 1u << (int)Key.Backspace;
        // Raylib forgets the characters left unread at the next poll, so take them all.
        for (var typed = Raylib.GetCharPressed(); typed > 0; typed = Raylib.GetCharPressed())
            if (typed <= char.MaxValue) frame.Type((char)typed);
        return frame;
    }
}
