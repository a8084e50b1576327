using System.Numerics;
using DoorGuard.Engine;
using Color = DoorGuard.Engine.Color;

namespace DoorGuard.Desktop;

/// <summary>Rectangle tests in window pixels: what a shape hides for certain, and what lies out of sight.</summary>
public static class Covers
{
    /// <summary>
    /// The last of the shapes that is an opaque upright rectangle over the whole of <paramref name="area"/>, or -1.
    /// Drawn fully opaque it leaves nothing of what lies below, so that need not be drawn.
    /// </summary>
    public static int LastCover(IReadOnlyList<Shape> shapes, in Matrix3x2 toPixels, Color tint, CanvasRect area)
    {
        // Turned, a rectangle's corners leave gaps.
        if (toPixels.M12 != 0f || toPixels.M21 != 0f) return -1;
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            var shape = shapes[i];
            if (shape.Kind != ShapeKind.Rect || shape.Roundness > 0f) continue;
            var a = Vector2.Transform(shape.Center - shape.Size / 2f, toPixels);
            var b = Vector2.Transform(shape.Center + shape.Size / 2f, toPixels);
            var rect = new CanvasRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            if (Hides(rect, shape.Color * tint, area)) return i;
        }
        return -1;
    }

    /// <summary>Whether a rectangle filled with the colour leaves nothing of the area showing.</summary>
    public static bool Hides(CanvasRect rect, Color color, CanvasRect area) =>
        ColorConversion.ToRaylib(color).A == byte.MaxValue
        && rect.X <= area.X && rect.Y <= area.Y
        && rect.X + rect.Width >= area.X + area.Width && rect.Y + rect.Height >= area.Y + area.Height;

    /// <summary>The upright box around the rectangle as the turn carries it.</summary>
    public static CanvasRect Bounds(CanvasRect rect, in Matrix3x2 turn)
    {
        if (turn.IsIdentity) return rect;
        var a = Vector2.Transform(rect.Min, turn);
        var b = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), turn);
        var c = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), turn);
        var d = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y + rect.Height), turn);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new CanvasRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    public static bool Overlaps(CanvasRect a, CanvasRect b) =>
        a.X <= b.X + b.Width && a.X + a.Width >= b.X && a.Y <= b.Y + b.Height && a.Y + a.Height >= b.Y;

    /// <summary>Whether the rectangle, grown by its own size on every side, touches the area.</summary>
    public static bool Near(CanvasRect rect, CanvasRect area) => Overlaps(Grown(rect), area);

    /// <summary>The rectangle grown by its own size on every side.</summary>
    public static CanvasRect Grown(CanvasRect rect) => new(rect.X - rect.Width, rect.Y - rect.Height, rect.Width * 3f, rect.Height * 3f);

    /// <summary>The rectangle grown by a margin on every side, for the pixels its edges touch.</summary>
    public static CanvasRect Grown(CanvasRect rect, float margin) => new(rect.X - margin, rect.Y - margin, rect.Width + 2f * margin, rect.Height + 2f * margin);
}
