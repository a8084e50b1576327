using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>A procedural picture: shapes drawn in order, tinted by whoever shows it.</summary>
public sealed class Sprite
{
    public Sprite(string name, IReadOnlyList<Shape> shapes)
    {
        Name = name;
        Shapes = shapes;
        (BoundsMin, BoundsMax) = Bounds(shapes);
    }

    public string Name { get; }
    public IReadOnlyList<Shape> Shapes { get; }
    /// <summary>Corners of the local box that holds every shape, so a camera can pass over what it cannot see.</summary>
    public Vector2 BoundsMin { get; }
    public Vector2 BoundsMax { get; }

    public override string ToString() => Name;

    private static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<Shape> shapes)
    {
        if (shapes.Count == 0) return (Vector2.Zero, Vector2.Zero);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in shapes)
        {
            var (low, high) = shape.Kind switch
            {
                ShapeKind.Rect or ShapeKind.Ellipse => (shape.Center - Vector2.Abs(shape.Size) / 2f, shape.Center + Vector2.Abs(shape.Size) / 2f),
                ShapeKind.Triangle => (Vector2.Min(shape.A, Vector2.Min(shape.B, shape.C)), Vector2.Max(shape.A, Vector2.Max(shape.B, shape.C))),
                _ => (Vector2.Min(shape.A, shape.B) - new Vector2(shape.Thickness / 2f), Vector2.Max(shape.A, shape.B) + new Vector2(shape.Thickness / 2f)),
            };
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, high);
        }
        return (min, max);
    }
}
