/*
 * Answers each query straight from raylib and holds no state, so answers change only when raylib
 * polls events or a queue is read.
 */
using System.Numerics;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>The window library's devices; the pad is the first one connected.</summary>
public sealed class RaylibDevices : IInputDevices
{
    /// <summary>
    /// Only slot 0 is read; a pad in another slot goes unseen.
    /// </summary>
    private const int Pad = 0;

    /// <summary>
    /// Removes one key from raylib's queue per call; 0 means empty, so loop until 0.
    /// </summary>
    public int NextKeyPressed() => Raylib.GetKeyPressed();
    public int NextCharPressed() => Raylib.GetCharPressed();
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
    public bool PadAvailable => Raylib.IsGamepadAvailable(Pad);
    public bool IsButtonPressed(GamepadButton button) => Raylib.IsGamepadButtonPressed(Pad, button);
    public bool IsButtonDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);
    /// <summary>
    /// Raw axes with down positive on Y; no dead zone is applied here.
    /// </summary>
    public Vector2 LeftStick => new(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public bool MousePressed => Raylib.IsMouseButtonPressed(MouseButton.Left);
    public bool MouseReleased => Raylib.IsMouseButtonReleased(MouseButton.Left);
    public bool MouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);
    public float Wheel => Raylib.GetMouseWheelMove();
}
