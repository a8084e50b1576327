using System.Numerics;
using Color = DoorGuard.Engine.Color;
using DoorGuard.Engine;

namespace DoorGuard.Desktop;

/// <summary>
/// The primitives of the frame last drawn; on its own it stands in for the window, so the renderer runs without one.
/// </summary>
public sealed class DrawRecording : IDrawSink
{
    /// <summary>Letter width, as a share of the letter height, when no font measures the text.</summary>
    public const float StandInLetterWidth = 0.5f;

    /// <summary>A filled fan of points; <paramref name="Clip"/> is the window rectangle it was cut to, when it was.</summary>
    public readonly record struct Fan(int First, int Count, Raylib_cs.Color Color, bool OffScreen, CanvasRect? Clip = null);
    /// <summary>A blur of everything before fan <paramref name="FirstFanOver"/>, shown at the strength.</summary>
    public readonly record struct Blur(int FirstFanOver, float Strength);
    /// <summary>A label drawn; <paramref name="Utf8"/> is the renderer's null-terminated buffer, valid for the frame.</summary>
    public readonly record struct Label(byte[] Utf8, Vector2 Position, float Size, float Rotation, Raylib_cs.Color Color)
    {
        public string Text => System.Text.Encoding.UTF8.GetString(Utf8, 0, TextLayout.Length(Utf8));
    }

    private bool _offScreen;
    private CanvasRect? _clip;

    public List<Vector2> Points { get; } = [];
    public List<Fan> Fans { get; } = [];
    public List<Label> Labels { get; } = [];
    public List<Blur> Blurs { get; } = [];
    public int Textures { get; private set; }

    public void BeginFrame(int frame)
    {
        Points.Clear();
        Fans.Clear();
        Labels.Clear();
        Blurs.Clear();
        Backdrops.Clear();
        Layers.Clear();
        FirstFanOverLayer = 0;
        Textures = 0;
    }

    public void BeginTexture(RenderTexture target, Color? clear) => _offScreen = true;

    public void EndTexture() => _offScreen = false;

    /// <summary>Whether textures count as keeping what was drawn into them, as the window's do; else each is drawn every frame.</summary>
    public bool KeepsTextures { get; init; }

    public bool Holds(RenderTexture target) => KeepsTextures;

    void IDrawSink.Fan(ReadOnlySpan<Vector2> points, Raylib_cs.Color color)
    {
        Fans.Add(new Fan(Points.Count, points.Length, color, _offScreen, _clip));
        foreach (var point in points) Points.Add(point);
    }

    public void Texture(RenderTexture texture, CanvasRect pixels, float rotation, Raylib_cs.Color tint) => Textures++;

    public void Text(byte[] utf8, Vector2 at, float size, float rotation, Raylib_cs.Color color) => Labels.Add(new Label(utf8, at, size, rotation, color));

    public float MeasureUnitWidth(byte[] utf8) => TextLayout.Length(utf8) * StandInLetterWidth;

    public void BeginClip(CanvasRect pixels) => _clip = pixels;

    public void EndClip() => _clip = null;

    /// <summary>The backdrop keys of this frame's blurs, to tell which frames could reuse a capture.</summary>
    public List<int> Backdrops { get; } = [];

    public CaptureStart BeginBlur(int backdrop)
    {
        Backdrops.Add(backdrop);
        return CaptureStart.Capture;
    }

    public void EndBlur(float strength) => Blurs.Add(new Blur(Fans.Count, strength));

    /// <summary>The keys of this frame's still layers.</summary>
    public List<int> Layers { get; } = [];

    /// <summary>Layers are drawn into the recording each frame, so it always lists what they hold.</summary>
    public CaptureStart BeginLayer(int key)
    {
        Layers.Add(key);
        return CaptureStart.Capture;
    }

    /// <summary>The layer begun this frame goes under the new key.</summary>
    public void ReopenLayer(int key) => Layers[^1] = key;

    /// <summary>Where the fans drawn over this frame's layer begin; those before it make the layer.</summary>
    public int FirstFanOverLayer { get; private set; }

    public void EndLayer(PixelRegions? mended) => FirstFanOverLayer = Fans.Count;

    public void ClearWindow() { }

    public void EndFrame() { }
}
