/*
 * Tells which Shape fields carry the geometry; Sprite's bounds measure an unlisted kind as a line.
 */
namespace DoorGuard.Engine;

public enum ShapeKind
{
    Rect,
    Ellipse,
    Triangle,
    Line,
}
