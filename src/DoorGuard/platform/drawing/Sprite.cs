namespace DoorGuard.Platform;

/// <summary>A procedural picture: shapes drawn in order, tinted by whoever shows it.</summary>
public sealed class Sprite(string name, IReadOnlyList<Shape> shapes)
{
    public string Name { get; } = name;
    public IReadOnlyList<Shape> Shapes { get; } = shapes;

    public override string ToString() => Name;
}
