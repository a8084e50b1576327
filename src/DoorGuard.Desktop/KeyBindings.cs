using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>The keyboard keys that stand for the engine's keys, and the window's own full-screen key.</summary>
public static class KeyBindings
{
    private static readonly (KeyboardKey Device, Key Key)[] Bound =
    [
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace),
    ];

    /// <summary>Toggles full screen; the window's own, never the game's.</summary>
    public const KeyboardKey FullScreen = KeyboardKey.F11;

    public static int Count => Bound.Length;

    /// <summary>The <paramref name="index"/>-th keyboard key the game listens to.</summary>
    public static KeyboardKey DeviceAt(int index) => Bound[index].Device;

    /// <summary>The engine's key bit for a keyboard key code, 0 for a key the game does not use.</summary>
    public static uint MaskOf(KeyboardKey device)
    {
        foreach (var (bound, key) in Bound)
            if (bound == device) return 1u << (int)key;
        return 0u;
    }

    /// <summary>Takes one press from the key queue: a key of the game into the frame, the full-screen key into <paramref name="fullScreen"/>.</summary>
    public static void Take(KeyboardKey queued, ref InputFrame frame, ref bool fullScreen)
    {
        frame.KeysDown |= MaskOf(queued);
        fullScreen |= queued == FullScreen;
    }
}
