namespace DoorGuard.Engine;

/// <summary>A visible interface element; it can catch the pointer when it is a raycast target.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
}
