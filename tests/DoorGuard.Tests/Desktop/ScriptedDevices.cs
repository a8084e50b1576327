/*
 * Stands in for real input hardware by answering each query from state that a test fills in
 * beforehand. Reading a key or character removes it from its queue, while held keys, buttons, the
 * stick and the mouse keep their values until the test changes them.
 */
using System.Numerics;
using DoorGuard.Desktop;
using Raylib_cs;

namespace DoorGuard.Tests.Desktop;

/// <summary>Devices a test sets by hand: queued keys and characters, held keys, pad buttons and the stick.</summary>
public sealed class ScriptedDevices : IInputDevices
{
    public readonly Queue<KeyboardKey> Keys = new();
    public readonly Queue<char> Chars = new();
    public readonly HashSet<KeyboardKey> HeldKeys = [];
    public readonly HashSet<GamepadButton> PressedButtons = [];
    public readonly HashSet<GamepadButton> HeldButtons = [];

    /// <summary>
    /// Zero means the queue is empty, so a reader can loop until it gets zero.
    /// </summary>
    public int NextKeyPressed() => Keys.TryDequeue(out var key) ? (int)key : 0;
    public int NextCharPressed() => Chars.TryDequeue(out var typed) ? typed : 0;
    public bool IsKeyDown(KeyboardKey key) => HeldKeys.Contains(key);
    public bool IsKeyRepeated(KeyboardKey key) => false;
    public bool PadAvailable { get; set; }
    public bool IsButtonPressed(GamepadButton button) => PressedButtons.Contains(button);
    /// <summary>
    /// A pressed button also counts as down, so a test need not add it to both sets.
    /// </summary>
    public bool IsButtonDown(GamepadButton button) => HeldButtons.Contains(button) || PressedButtons.Contains(button);
    public Vector2 LeftStick { get; set; }
    public Vector2 MousePosition { get; set; }
    public bool MousePressed { get; set; }
    public bool MouseReleased { get; set; }
    public bool MouseDown { get; set; }
    public float Wheel { get; set; }
}
