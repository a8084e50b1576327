/*
 * Builds each icon once, as a static sprite made of rectangles and triangles; the star's triangles
 * are computed by StarShapes, the others are written out.
 */
using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Ui;

/// <summary>Interface icons, drawn in the -0.5..0.5 box of an image and tinted by it.</summary>
public static class Icons
{
    public static readonly Sprite Star = new("Star", StarShapes(Color.White));

    /// <summary>
    /// The Night rectangle lies inside the first white one, leaving a rim 0.1 wide at the sides;
    /// the last rectangle overlaps the foot of both.
    /// </summary>
    public static readonly Sprite Lock = new("Lock", [
        Shape.Rect(new Vector2(0f, 0.16f), new Vector2(0.5f, 0.5f), Color.White, 0.22f),
        Shape.Rect(new Vector2(0f, 0.16f), new Vector2(0.3f, 0.36f), Palette.Night, 0.14f),
        Shape.Rect(new Vector2(0f, -0.2f), new Vector2(0.7f, 0.5f), Color.White, 0.08f),
    ]);

    /// <summary>
    /// Two triangles make each stroke, and both strokes share the edge at x = -0.08, so no gap
    /// opens at the bend.
    /// </summary>
    public static readonly Sprite Check = new("Check", [
        Shape.Triangle(new Vector2(-0.42f, 0.02f), new Vector2(-0.28f, 0.16f), new Vector2(-0.08f, -0.3f), Color.White),
        Shape.Triangle(new Vector2(-0.28f, 0.16f), new Vector2(-0.08f, -0.04f), new Vector2(-0.08f, -0.3f), Color.White),
        Shape.Triangle(new Vector2(-0.08f, -0.3f), new Vector2(0.3f, 0.4f), new Vector2(0.44f, 0.26f), Color.White),
        Shape.Triangle(new Vector2(-0.08f, -0.3f), new Vector2(-0.08f, -0.04f), new Vector2(0.3f, 0.4f), Color.White),
    ]);

    private static List<Shape> StarShapes(Color color)
    {
        var shapes = new List<Shape>();
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Ten points 36 degrees apart, starting at 90; even ones are tips, odd ones notches.
            // Point 0 lands at (0, 0.47), since 0.06 is subtracted before scaling by 0.5.
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 0.5f : 0.21f;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle) - 0.06f) * radius;
        }
        for (var i = 0; i < points.Length; i++)
            shapes.Add(Shape.Triangle(Vector2.Zero, points[i], points[(i + 1) % points.Length], color));
        return shapes;
    }
}
