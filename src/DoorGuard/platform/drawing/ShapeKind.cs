/*
 * Selects which of a Shape's fields give its geometry.
 */
namespace DoorGuard.Platform;

public enum ShapeKind
{
    /// <summary>
    /// Zero, so a default Shape is a Rect.
    /// </summary>
    Rect,
    Ellipse,
    Triangle,
    Line,
}
