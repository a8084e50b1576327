/*
 * Picks a builder by the shape's kind, with a kind not named in the switch treated as a line, and
 * writes its outline through the matrix into the caller's span. Rectangles, triangles and lines
 * fan from one of their own corners, while rounded rectangles and ellipses fan from the centre and
 * so must repeat their first rim point to close. Curves get their segment count from their size in
 * pixels after the transform. Nothing is kept between calls.
 */
using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Desktop;

/// <summary>
/// Turns a shape into the points of a triangle fan in pixels, so rotation, scale and flips of any shape
/// cost the same single draw call.
/// </summary>
public static class ShapeOutline
{
    /// <summary>
    /// Room for the largest fan, a rounded rectangle: 4 arcs of 17 points, the pivot and the
    /// closing point make 70. A full ellipse needs 66. Raising either segment limit means checking
    /// this again, since the builders write without testing the span's length.
    /// </summary>
    public const int MaxPoints = 4 * (MaxArcSegments + 1) + 2;
    private const int MaxArcSegments = 16;
    private const int MinEllipseSegments = 12;
    private const int MaxEllipseSegments = 64;

    /// <summary>Writes the fan into <paramref name="points"/> (first point is the pivot) and returns how many there are.</summary>
    public static int Build(in Shape shape, in Matrix3x2 toPixels, Span<Vector2> points) => shape.Kind switch
    {
        ShapeKind.Rect when shape.Roundness > 0f => RoundedRect(shape, toPixels, points),
        ShapeKind.Rect => Rect(shape, toPixels, points),
        ShapeKind.Ellipse => Ellipse(shape, toPixels, points),
        ShapeKind.Triangle => Triangle(shape, toPixels, points),
        _ => Line(shape, toPixels, points),
    };

    private static int Rect(in Shape shape, in Matrix3x2 m, Span<Vector2> points)
    {
        var h = shape.Size / 2f;
        var c = shape.Center;
        points[0] = Vector2.Transform(c + new Vector2(-h.X, -h.Y), m);
        points[1] = Vector2.Transform(c + new Vector2(h.X, -h.Y), m);
        points[2] = Vector2.Transform(c + new Vector2(h.X, h.Y), m);
        points[3] = Vector2.Transform(c + new Vector2(-h.X, h.Y), m);
        return 4;
    }

    private static int RoundedRect(in Shape shape, in Matrix3x2 m, Span<Vector2> points)
    {
        var h = shape.Size / 2f;
        // Capped at the shorter half side so opposite arcs cannot overlap: a 10 by 4 box with
        // roundness 5 gets radius 2 and arc centres 3 either side of the middle.
        var radius = MathF.Min(shape.Roundness, MathF.Min(MathF.Abs(h.X), MathF.Abs(h.Y)));
        // The count grows with the root of the pixel radius: 16 pixels give 4 * 1.5 = 6 segments
        // per corner.
        var segments = Segments(PixelRadius(new Vector2(radius), m), 2, MaxArcSegments, perRootPixel: 1.5f);
        var inner = new Vector2(MathF.Abs(h.X) - radius, MathF.Abs(h.Y) - radius);
        var count = 0;
        points[count++] = Vector2.Transform(shape.Center, m);
        // Corners counter-clockwise from the lower right, each a quarter arc.
        for (var corner = 0; corner < 4; corner++)
        {
            var sx = corner is 0 or 3 ? 1f : -1f;
            var sy = corner < 2 ? 1f : -1f;
            var centre = shape.Center + new Vector2(sx * inner.X, sy * inner.Y);
            var from = corner * MathF.PI / 2f;
            for (var i = 0; i <= segments; i++)
            {
                var (sin, cos) = MathF.SinCos(from + i * (MathF.PI / 2f) / segments);
                points[count++] = Vector2.Transform(centre + new Vector2(cos, sin) * radius, m);
            }
        }
        // Without this repeat the wedge between the last corner's end and the first corner's start
        // would stay open.
        points[count] = points[1];
        return count + 1;
    }

    private static int Ellipse(in Shape shape, in Matrix3x2 m, Span<Vector2> points)
    {
        var h = shape.Size / 2f;
        var segments = Segments(PixelRadius(h, m), MinEllipseSegments, MaxEllipseSegments, perRootPixel: 4f);
        points[0] = Vector2.Transform(shape.Center, m);
        // The inclusive bound runs the angle to a full turn, which closes the rim.
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / segments);
            points[i + 1] = Vector2.Transform(shape.Center + new Vector2(cos * h.X, sin * h.Y), m);
        }
        return segments + 2;
    }

    private static int Triangle(in Shape shape, in Matrix3x2 m, Span<Vector2> points)
    {
        points[0] = Vector2.Transform(shape.A, m);
        points[1] = Vector2.Transform(shape.B, m);
        points[2] = Vector2.Transform(shape.C, m);
        return 3;
    }

    private static int Line(in Shape shape, in Matrix3x2 m, Span<Vector2> points)
    {
        var along = shape.B - shape.A;
        var length = along.Length();
        // Half the thickness, at right angles to the line and before the transform, so scaling
        // widens it too. A zero-length line skips the division and collapses to a single point.
        var side = length > 0f ? new Vector2(-along.Y, along.X) / length * (shape.Thickness / 2f) : Vector2.Zero;
        points[0] = Vector2.Transform(shape.A - side, m);
        points[1] = Vector2.Transform(shape.B - side, m);
        points[2] = Vector2.Transform(shape.B + side, m);
        points[3] = Vector2.Transform(shape.A + side, m);
        return 4;
    }

    /// <summary>The larger half-axis of a local box after the transform, in pixels.</summary>
    private static float PixelRadius(Vector2 halfSize, in Matrix3x2 m) =>
        MathF.Max(Vector2.TransformNormal(new Vector2(halfSize.X, 0f), m).Length(), Vector2.TransformNormal(new Vector2(0f, halfSize.Y), m).Length());

    /// <summary>Enough segments that no edge is longer than a few pixels.</summary>
    private static int Segments(float pixelRadius, int min, int max, float perRootPixel) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(pixelRadius, 0f)) * perRootPixel), min, max);
}
