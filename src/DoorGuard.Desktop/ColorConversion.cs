/*
 * Clamps each colour channel to 0–1, then scales and rounds it to a byte, so 1.2 becomes 255.
 */
using DoorGuard.Engine;

namespace DoorGuard.Desktop;

/// <summary>The engine's 0–1 colours as Raylib's bytes.</summary>
public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
