using DoorGuard.Platform;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>The keyboard keys that stand for the engine's keys.</summary>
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
}
