using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>
/// A visible graphic with its laid-out rectangle, its alpha after canvas groups, and whether it can catch the pointer.
/// <paramref name="Scale"/> is the scale of the object and its parents (letters grow with it); <paramref name="Turn"/>
/// carries the upright rectangle to where it is drawn, rotated about the pivots of the object and its parents.
/// </summary>
public readonly record struct UiItem(Graphic Graphic, CanvasRect Rect, float Alpha, bool CatchesPointer, float Scale, Matrix3x2 Turn)
{
    /// <summary>Whether the point, on the canvas, lands on the element as drawn.</summary>
    public bool Contains(Vector2 point)
    {
        if (Turn.IsIdentity) return Rect.Contains(point);
        return Matrix3x2.Invert(Turn, out var back) && Rect.Contains(Vector2.Transform(point, back));
    }
}
