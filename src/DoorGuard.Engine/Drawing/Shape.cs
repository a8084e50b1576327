using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>
/// One flat shape of a procedural sprite, in the sprite's local units (y up).
/// Rect and Ellipse use <see cref="Center"/> and <see cref="Size"/>; Triangle uses A, B, C; Line uses A, B and <see cref="Thickness"/>.
/// </summary>
public readonly record struct Shape
{
    public ShapeKind Kind { get; init; }
    public Vector2 Center { get; init; }
    public Vector2 Size { get; init; }
    public Vector2 A { get; init; }
    public Vector2 B { get; init; }
    public Vector2 C { get; init; }
    /// <summary>Corner radius of a rect, or thickness of a line.</summary>
    public float Roundness { get; init; }
    public float Thickness { get; init; }
    public Color Color { get; init; }

    public static Shape Rect(Vector2 center, Vector2 size, Color color, float cornerRadius = 0f) =>
        new() { Kind = ShapeKind.Rect, Center = center, Size = size, Color = color, Roundness = cornerRadius };

    public static Shape Ellipse(Vector2 center, Vector2 size, Color color) =>
        new() { Kind = ShapeKind.Ellipse, Center = center, Size = size, Color = color };

    public static Shape Circle(Vector2 center, float radius, Color color) => Ellipse(center, new Vector2(radius * 2f), color);

    public static Shape Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        new() { Kind = ShapeKind.Triangle, A = a, B = b, C = c, Color = color };

    public static Shape Line(Vector2 a, Vector2 b, float thickness, Color color) =>
        new() { Kind = ShapeKind.Line, A = a, B = b, Thickness = thickness, Color = color };
}
