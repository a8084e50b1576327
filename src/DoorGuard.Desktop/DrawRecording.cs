using System.Numerics;

namespace DoorGuard.Desktop;

/// <summary>The primitives of the frame last drawn, kept so the window benchmark can replay them with bare Raylib calls.</summary>
public sealed class DrawRecording
{
    public readonly record struct Fan(int First, int Count, Raylib_cs.Color Color, bool OffScreen);
    public readonly record struct Label(byte[] Utf8, Vector2 Position, float Size, Raylib_cs.Color Color);

    public List<Vector2> Points { get; } = [];
    public List<Fan> Fans { get; } = [];
    public List<Label> Labels { get; } = [];
    public int Textures { get; set; }

    public void Clear()
    {
        Points.Clear();
        Fans.Clear();
        Labels.Clear();
        Textures = 0;
    }

    public void AddFan(ReadOnlySpan<Vector2> points, Raylib_cs.Color color, bool offScreen)
    {
        Fans.Add(new Fan(Points.Count, points.Length, color, offScreen));
        foreach (var point in points) Points.Add(point);
    }
}
