namespace DoorGuard.Engine;

/// <summary>An off-screen picture a camera draws into and an image shows.</summary>
public sealed class RenderTexture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
}
