using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Desktop;

/// <summary>Where the 16:9 reference canvas sits in a window of any size: uniformly scaled, centred, bars on the spare sides.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        var scale = MathF.Max(0f, MathF.Min(windowWidth / CanvasRect.CanvasWidth, windowHeight / CanvasRect.CanvasHeight));
        var size = new Vector2(CanvasRect.CanvasWidth, CanvasRect.CanvasHeight) * scale;
        return new Letterbox(scale, new Vector2((windowWidth - size.X) / 2f, (windowHeight - size.Y) / 2f));
    }

    /// <summary>The canvas area in window pixels.</summary>
    public CanvasRect Viewport => ToWindow(CanvasRect.Full);

    public Vector2 ToWindow(Vector2 canvasPoint) => Offset + canvasPoint * Scale;

    public CanvasRect ToWindow(CanvasRect canvas) =>
        new(Offset.X + canvas.X * Scale, Offset.Y + canvas.Y * Scale, canvas.Width * Scale, canvas.Height * Scale);

    /// <summary>A window pixel in canvas units; points on the bars land outside the canvas.</summary>
    public Vector2 ToCanvas(Vector2 windowPoint) => Scale > 0f ? (windowPoint - Offset) / Scale : Vector2.Zero;
}
