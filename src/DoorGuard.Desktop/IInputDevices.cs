using System.Numerics;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>The keyboard, mouse and first pad as the window reports them, so the reading can be tried without a window.</summary>
public interface IInputDevices
{
    /// <summary>The next key press since the last poll, in the order pressed; 0 once there is none left.</summary>
    int NextKeyPressed();

    /// <summary>The next typed character since the last poll; 0 once there is none left.</summary>
    int NextCharPressed();

    bool IsKeyDown(KeyboardKey key);
    bool IsKeyRepeated(KeyboardKey key);
    bool PadAvailable { get; }
    bool IsButtonPressed(GamepadButton button);
    bool IsButtonDown(GamepadButton button);
    /// <summary>The left stick, each axis from −1 to 1, y growing downwards.</summary>
    Vector2 LeftStick { get; }
    Vector2 MousePosition { get; }
    bool MousePressed { get; }
    bool MouseReleased { get; }
    bool MouseDown { get; }
    float Wheel { get; }
}
