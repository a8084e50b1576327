/*
 * Holds the position and size that layout resolves, pointer presses are tested against and the
 * focus ring is measured from.
 */
using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>A rectangle on the 1920×1080 reference canvas; y grows downward.</summary>
public readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;
    public static readonly CanvasRect Full = new(0f, 0f, CanvasWidth, CanvasHeight);

    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// All four edges count as inside, so a point on a border shared by two rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
