using System.Numerics;
using Color = DoorGuard.Engine.Color;
using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>Draws the renderer's primitives in the window.</summary>
public sealed unsafe class RaylibSink(GameFont font) : IDrawSink, IDisposable
{
    private readonly RenderTargets _targets = new();
    private readonly ScreenBlur _blur = new();
    private readonly StillLayer _layer = new();
    private const int UnusedLayerFrames = 120;
    private int _frame;
    private bool _blurred;
    private bool _blendingOff;
    private int _layerUsedFrame;
    private int _blurUsedFrame;

    public void BeginFrame(int frame) => _frame = frame;

    public void BeginTexture(RenderTexture target, Color? clear)
    {
        Blend(true);
        Raylib.BeginTextureMode(_targets.Get(target, _frame));
        if (clear is { } background) Raylib.ClearBackground(ColorConversion.ToRaylib(background));
    }

    public void EndTexture()
    {
        Blend(true);
        Raylib.EndTextureMode();
    }

    public bool Holds(RenderTexture target) => _targets.Holds(target, _frame);

    /// <summary>
    /// An opaque fill is drawn with blending off: the result is the same, and the software renderer then need not read
    /// what lies below. A switch draws what was batched first.
    /// </summary>
    private void Blend(bool on)
    {
        if (on != _blendingOff) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blendingOff = !on;
    }

    public void Fan(ReadOnlySpan<Vector2> points, Raylib_cs.Color color)
    {
        Blend(color.A != byte.MaxValue);
        fixed (Vector2* first = points) Raylib.DrawTriangleFan(first, points.Length, color);
    }

    public void Texture(RenderTexture texture, CanvasRect pixels, float rotation, Raylib_cs.Color tint)
    {
        Blend(true);
        var target = _targets.Get(texture, _frame);
        // Render textures come out upside down; a negative source height turns them upright.
        var source = new Rectangle(0f, 0f, target.Texture.Width, -target.Texture.Height);
        var half = pixels.Size / 2f;
        var place = rotation == 0f
            ? new Rectangle(pixels.X, pixels.Y, pixels.Width, pixels.Height)
            : new Rectangle(pixels.X + half.X, pixels.Y + half.Y, pixels.Width, pixels.Height);
        Raylib.DrawTexturePro(target.Texture, source, place, rotation == 0f ? Vector2.Zero : half, rotation, tint);
    }

    public void Text(byte[] utf8, Vector2 at, float size, float rotation, Raylib_cs.Color color)
    {
        Blend(true);
        font.Draw(utf8, at, size, rotation, color);
    }

    public float MeasureUnitWidth(byte[] utf8) => font.MeasureUnitWidth(utf8);

    public void BeginClip(CanvasRect pixels) =>
        Raylib.BeginScissorMode((int)MathF.Floor(pixels.X), (int)MathF.Floor(pixels.Y), (int)MathF.Ceiling(pixels.Width), (int)MathF.Ceiling(pixels.Height));

    public void EndClip() => Raylib.EndScissorMode();

    public CaptureStart BeginBlur(int backdrop)
    {
        Blend(true);
        var start = _blur.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), backdrop);
        _blurred = start != CaptureStart.Unavailable;
        if (_blurred) _blurUsedFrame = _frame;
        return start;
    }

    public void EndBlur(float strength)
    {
        Blend(true);
        _blur.End(strength);
    }

    /// <summary>Makes ready what the first blur needs; call between frames.</summary>
    public void PrepareBlur()
    {
        _blur.Prepare(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _blurUsedFrame = _frame;
    }

    /// <summary>Draws what the first blur draws, unseen; call between frames.</summary>
    public void WarmBlur() => _blur.Warm(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public CaptureStart BeginLayer(int key)
    {
        Blend(true);
        var start = _layer.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), key);
        if (start != CaptureStart.Unavailable) _layerUsedFrame = _frame;
        return start;
    }

    public void ReopenLayer(int key) => _layer.Reopen(key);

    public void EndLayer(PixelRegions? mended)
    {
        Blend(true);
        _layer.End(mended);
    }

    public void ClearWindow() => Raylib.ClearBackground(Raylib_cs.Color.Black);

    public void EndFrame()
    {
        Blend(true);
        // A scene that keeps no layer gives its memory back.
        if (_frame - _layerUsedFrame > UnusedLayerFrames) _layer.Dispose();
        // So does one that does not blur, a level: the blur's textures are made again at the next scene's start.
        if (_frame - _blurUsedFrame > UnusedLayerFrames) _blur.Release();
        // A switch is over: the next one starts from a fresh capture.
        if (!_blurred) _blur.Forget();
        _blurred = false;
        _targets.ReleaseUnused(_frame);
    }

    public void Dispose()
    {
        _targets.Dispose();
        _blur.Dispose();
        _layer.Dispose();
    }
}
