using System.Numerics;
using DoorGuard.Platform;
using Raylib_cs;
using Color = DoorGuard.Platform.Color;
using Image = DoorGuard.Platform.Image;

namespace DoorGuard.Desktop;

/// <summary>Draws the engine's drawing data: cameras into textures or the letterboxed screen, then the interface on top.</summary>
public sealed unsafe class Renderer : IDisposable
{
    private const int TextCachePruneInterval = 300;
    /// <summary>Points sampled around a full turn of a radial fill.</summary>
    private const int RadialSteps = 72;

    private readonly GameFont _font;
    private readonly Func<byte[], float> _measure;
    private readonly RenderTargets _targets = new();
    private readonly ScreenBlur _blur = new();
    // Keyed by the label, or by the text of an immediate-mode button.
    private readonly Dictionary<object, TextLayout> _texts = [];
    private readonly List<object> _staleTexts = [];
    private readonly Vector2[] _points = new Vector2[Math.Max(ShapeOutline.MaxPoints, RadialSteps + 3)];
    private bool _offScreen;
    private int _frame;

    public Renderer(GameFont font)
    {
        _font = font;
        _measure = font.MeasureUnitWidth;
    }

    /// <summary>When set, every primitive of the frames drawn is appended here.</summary>
    public DrawRecording? Recording { get; set; }

    /// <summary>Cameras that draw into textures; call before the screen frame begins.</summary>
    public void DrawOffScreen(Engine engine, int frame)
    {
        _frame = frame;
        _offScreen = true;
        var cameras = engine.Drawing.Cameras();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target is not { } target) continue;
            Raylib.BeginTextureMode(_targets.Get(target, frame));
            if (camera.ClearBackground) Raylib.ClearBackground(ColorConversion.ToRaylib(camera.Background));
            DrawWorld(engine, camera, new CanvasRect(0f, 0f, target.Width, target.Height));
            Raylib.EndTextureMode();
        }
        _offScreen = false;
    }

    /// <summary>The screen cameras inside the letterbox, then the interface; an image asking for it blurs what lies below it.</summary>
    public void DrawScreen(Engine engine, Letterbox box)
    {
        var items = engine.Ui.Walk();
        var blurAt = FirstBlur(items);
        var blurring = blurAt < items.Count && _blur.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        DrawCameras(engine, box);
        DrawInterface(items, 0, blurring ? blurAt : items.Count, box);
        if (blurring)
        {
            var item = items[blurAt];
            _blur.End(item.Graphic.Color.A > 0f ? item.Alpha / item.Graphic.Color.A : item.Alpha);
            DrawInterface(items, blurAt, items.Count, box);
        }
        DrawImmediate(engine.Gui.Buttons, box);
        if (_frame % TextCachePruneInterval == 0) PruneTexts();
        _targets.ReleaseUnused(_frame);
    }

    private static int FirstBlur(IReadOnlyList<UiItem> items)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i].Graphic is Image { BlurBelow: true } && items[i].Alpha > 0f) return i;
        return items.Count;
    }

    private void DrawCameras(Engine engine, Letterbox box)
    {
        var viewport = box.Viewport;
        var cameras = engine.Drawing.Cameras();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target is not null) continue;
            if (camera.ClearBackground) Fill(ShapeOutline.Build(Shape.Rect(viewport.Center, viewport.Size, Color.White), Matrix3x2.Identity, _points), camera.Background);
            Scissor(viewport);
            DrawWorld(engine, camera, viewport);
            Raylib.EndScissorMode();
        }
    }

    private void DrawWorld(Engine engine, Camera camera, CanvasRect pixels)
    {
        var view = WorldView.Of(camera, pixels);
        var renderers = engine.Drawing.SortedRenderers();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Sprite is not { } sprite) continue;
            DrawSprite(sprite, view.For(renderer.Transform, renderer.FlipX), renderer.Color);
        }
    }

    private void DrawSprite(Sprite sprite, in Matrix3x2 toPixels, Color tint)
    {
        var shapes = sprite.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var count = ShapeOutline.Build(shape, toPixels, _points);
            Fill(count, shape.Color * tint);
        }
    }

    private void DrawInterface(IReadOnlyList<UiItem> items, int from, int to, Letterbox box)
    {
        for (var i = from; i < to; i++)
        {
            var item = items[i];
            if (item.Alpha <= 0f) continue;
            var pixels = box.ToWindow(item.Rect);
            var color = item.Graphic.Color with { A = item.Alpha };
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, pixels, color, box.Scale);
                    break;
                case Text text:
                    DrawText(text, item.Rect, color, box);
                    break;
            }
        }
    }

    private void DrawImage(Image image, CanvasRect pixels, Color color, float scale)
    {
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f) return;
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            FillRadial(pixels, fill, color);
            return;
        }
        var clipped = fill < 1f;
        if (clipped) Scissor(FillClip(pixels, image.FillMethod, fill));
        if (image.Texture is { } texture)
        {
            var target = _targets.Get(texture, _frame);
            // Render textures come out upside down; a negative source height turns them upright.
            var source = new Rectangle(0f, 0f, target.Texture.Width, -target.Texture.Height);
            Raylib.DrawTexturePro(target.Texture, source, ToRectangle(pixels), Vector2.Zero, 0f, ColorConversion.ToRaylib(color));
            if (Recording is not null) Recording.Textures++;
        }
        else if (image.Sprite is { } sprite)
        {
            // The sprite's unit box (y up) is stretched over the rectangle (y down).
            var toPixels = new Matrix3x2(pixels.Width, 0f, 0f, -pixels.Height, pixels.X + pixels.Width / 2f, pixels.Y + pixels.Height / 2f);
            DrawSprite(sprite, toPixels, color);
        }
        else
        {
            var plain = Shape.Rect(pixels.Center, pixels.Size, Color.White, image.CornerRadius * scale);
            Fill(ShapeOutline.Build(plain, Matrix3x2.Identity, _points), color);
        }
        if (clipped) Raylib.EndScissorMode();
    }

    private static CanvasRect FillClip(CanvasRect pixels, FillMethod method, float fill) => method == FillMethod.Vertical
        ? new CanvasRect(pixels.X, pixels.Y + pixels.Height * (1f - fill), pixels.Width, pixels.Height * fill)
        : new CanvasRect(pixels.X, pixels.Y, pixels.Width * fill, pixels.Height);

    /// <summary>A pie clockwise from the top, reaching the rectangle's edges.</summary>
    private void FillRadial(CanvasRect pixels, float fill, Color color)
    {
        var centre = pixels.Center;
        var half = pixels.Size / 2f;
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * fill));
        _points[0] = centre;
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * fill * i / steps);
            var direction = new Vector2(sin, -cos);
            var reach = MathF.Min(direction.X == 0f ? float.MaxValue : half.X / MathF.Abs(direction.X), direction.Y == 0f ? float.MaxValue : half.Y / MathF.Abs(direction.Y));
            _points[i + 1] = centre + direction * reach;
        }
        Fill(steps + 2, color);
    }

    private void DrawText(Text text, CanvasRect rect, Color color, Letterbox box) =>
        DrawLabel(text, text.Value, text.FontSize, text.Wrap, text.KeepEnd, text.Align, rect, color, box);

    /// <summary>Test buttons: a plain dark plate with its label, over everything else.</summary>
    private void DrawImmediate(IReadOnlyList<ImmediateGui.Entry> buttons, Letterbox box)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var (rect, label) = buttons[i];
            var pixels = box.ToWindow(rect);
            Fill(ShapeOutline.Build(Shape.Rect(pixels.Center, pixels.Size, Color.White, 6f * box.Scale), Matrix3x2.Identity, _points), ImmediatePlate);
            DrawLabel(label, label, rect.Height * 0.5f, false, false, TextAlign.Center, rect, Color.White, box);
        }
    }

    private static readonly Color ImmediatePlate = new(0.1f, 0.1f, 0.12f, 0.85f);

    private void DrawLabel(object key, string value, float fontSize, bool wrap, bool keepEnd, TextAlign align, CanvasRect rect, Color color, Letterbox box)
    {
        if (value.Length == 0) return;
        if (!_texts.TryGetValue(key, out var layout))
        {
            layout = new TextLayout();
            _texts[key] = layout;
        }
        layout.LastUsedFrame = _frame;
        layout.Update(value, fontSize, wrap ? rect.Width : 0f, _measure);
        var lines = layout.Lines;
        var pitch = fontSize * TextLayout.LineHeight;
        var first = keepEnd ? Math.Max(0, lines.Count - Math.Max(1, 1 + (int)((rect.Height - fontSize) / pitch))) : 0;
        var top = rect.Center.Y - (pitch * (lines.Count - first - 1) + fontSize) / 2f;
        var size = fontSize * box.Scale;
        var tint = ColorConversion.ToRaylib(color);
        for (var i = first; i < lines.Count; i++)
        {
            var width = layout.Widths[i];
            var x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.Center.X - width / 2f,
            };
            // Whole pixels keep the glyphs crisp.
            var at = box.ToWindow(new Vector2(x, top + pitch * (i - first)));
            at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            _font.Draw(lines[i], at, size, tint);
            Recording?.Labels.Add(new DrawRecording.Label(lines[i], at, size, tint));
        }
    }

    private void Fill(int count, Color color)
    {
        if (color.A <= 0f) return;
        var tint = ColorConversion.ToRaylib(color);
        fixed (Vector2* points = _points) Raylib.DrawTriangleFan(points, count, tint);
        Recording?.AddFan(_points.AsSpan(0, count), tint, _offScreen);
    }

    private void PruneTexts()
    {
        _staleTexts.Clear();
        foreach (var (text, layout) in _texts)
            if (_frame - layout.LastUsedFrame > TextCachePruneInterval) _staleTexts.Add(text);
        foreach (var text in _staleTexts) _texts.Remove(text);
    }

    private static void Scissor(CanvasRect pixels) =>
        Raylib.BeginScissorMode((int)MathF.Floor(pixels.X), (int)MathF.Floor(pixels.Y), (int)MathF.Ceiling(pixels.Width), (int)MathF.Ceiling(pixels.Height));

    private static Rectangle ToRectangle(CanvasRect r) => new(r.X, r.Y, r.Width, r.Height);

    public void Dispose()
    {
        _targets.Dispose();
        _blur.Dispose();
    }
}
