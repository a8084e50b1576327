using System.Numerics;
using DoorGuard.Platform;
using Raylib_cs;
using Color = DoorGuard.Platform.Color;

namespace DoorGuard.Desktop;

/// <summary>Draws the renderer's primitives in the window; with a recording set, each is also appended there.</summary>
public sealed unsafe class RaylibSink(GameFont font) : IDrawSink, IDisposable
{
    private readonly RenderTargets _targets = new();
    private readonly ScreenBlur _blur = new();
    private int _frame;
    private bool _blurred;

    public IDrawSink? Recording { get; init; }

    public void BeginFrame(int frame)
    {
        _frame = frame;
        Recording?.BeginFrame(frame);
    }

    public void BeginTexture(RenderTexture target, Color? clear)
    {
        Raylib.BeginTextureMode(_targets.Get(target, _frame));
        if (clear is { } background) Raylib.ClearBackground(ColorConversion.ToRaylib(background));
        Recording?.BeginTexture(target, clear);
    }

    public void EndTexture()
    {
        Raylib.EndTextureMode();
        Recording?.EndTexture();
    }

    public void Fan(ReadOnlySpan<Vector2> points, Raylib_cs.Color color)
    {
        fixed (Vector2* first = points) Raylib.DrawTriangleFan(first, points.Length, color);
        Recording?.Fan(points, color);
    }

    public void Texture(RenderTexture texture, CanvasRect pixels, float rotation, Raylib_cs.Color tint)
    {
        var target = _targets.Get(texture, _frame);
        // Render textures come out upside down; a negative source height turns them upright.
        var source = new Rectangle(0f, 0f, target.Texture.Width, -target.Texture.Height);
        var half = pixels.Size / 2f;
        var place = rotation == 0f
            ? new Rectangle(pixels.X, pixels.Y, pixels.Width, pixels.Height)
            : new Rectangle(pixels.X + half.X, pixels.Y + half.Y, pixels.Width, pixels.Height);
        Raylib.DrawTexturePro(target.Texture, source, place, rotation == 0f ? Vector2.Zero : half, rotation, tint);
        Recording?.Texture(texture, pixels, rotation, tint);
    }

    public void Text(byte[] utf8, Vector2 at, float size, float rotation, Raylib_cs.Color color)
    {
        font.Draw(utf8, at, size, rotation, color);
        Recording?.Text(utf8, at, size, rotation, color);
    }

    public float MeasureUnitWidth(byte[] utf8) => font.MeasureUnitWidth(utf8);

    public void BeginClip(CanvasRect pixels) =>
        Raylib.BeginScissorMode((int)MathF.Floor(pixels.X), (int)MathF.Floor(pixels.Y), (int)MathF.Ceiling(pixels.Width), (int)MathF.Ceiling(pixels.Height));

    public void EndClip() => Raylib.EndScissorMode();

    public BlurStart BeginBlur(int backdrop)
    {
        var start = _blur.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), backdrop);
        if (start != BlurStart.Unavailable) Recording?.BeginBlur(backdrop);
        _blurred = start != BlurStart.Unavailable;
        return start;
    }

    public void EndBlur(float strength)
    {
        _blur.End(strength);
        Recording?.EndBlur(strength);
    }

    public void EndFrame()
    {
        // A switch is over: the next one starts from a fresh capture.
        if (!_blurred) _blur.Forget();
        _blurred = false;
        _targets.ReleaseUnused(_frame);
    }

    public void Dispose()
    {
        _targets.Dispose();
        _blur.Dispose();
    }
}
