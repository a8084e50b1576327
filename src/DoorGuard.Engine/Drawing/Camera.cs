using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>An orthographic view centred on its object: the main view of the world, or a view into a texture.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.Black;
    public bool ClearBackground { get; set; } = true;
    public bool IsMain { get; set; }
    /// <summary>Lower depths are drawn first.</summary>
    public int Depth { get; set; }
    /// <summary>Where the view's centre lies from the camera's object, in world units.</summary>
    public Vector2 ViewOffset { get; set; }
    /// <summary>Where the view goes; none means the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect => Target is null ? 16f / 9f : (float)Target.Width / Target.Height;

    /// <summary>The world rectangle the camera sees: (min x, min y, width, height).</summary>
    public (Vector2 Min, Vector2 Size) View
    {
        get
        {
            var size = new Vector2(OrthographicSize * 2f * Aspect, OrthographicSize * 2f);
            var centre = Transform.Position;
            return (new Vector2(centre.X, centre.Y) + ViewOffset - size / 2f, size);
        }
    }

    protected override void OnEnable() => Engine.Drawing.Add(this);
    protected override void OnDisable() => Engine.Drawing.Remove(this);
}
