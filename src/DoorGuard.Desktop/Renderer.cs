using System.Numerics;
using DoorGuard.Platform;
using Color = DoorGuard.Platform.Color;
using Image = DoorGuard.Platform.Image;

namespace DoorGuard.Desktop;

/// <summary>Draws the engine's drawing data: cameras into textures or the letterboxed screen, then the interface on top.</summary>
public sealed class Renderer
{
    private const int TextCachePruneInterval = 300;
    /// <summary>Points sampled around a full turn of a radial fill.</summary>
    private const int RadialSteps = 72;

    private readonly IDrawSink _sink;
    private readonly Func<byte[], float> _measure;
    // Keyed by the label, or by the text of an immediate-mode button.
    private readonly Dictionary<object, TextLayout> _texts = [];
    private readonly List<object> _staleTexts = [];
    private readonly Vector2[] _points = new Vector2[Math.Max(ShapeOutline.MaxPoints, RadialSteps + 3)];
    private int _frame;

    public Renderer(IDrawSink sink)
    {
        _sink = sink;
        _measure = sink.MeasureUnitWidth;
    }

    /// <summary>Cameras that draw into textures; call before the screen frame begins.</summary>
    public void DrawOffScreen(Engine engine, int frame)
    {
        _frame = frame;
        _sink.BeginFrame(frame);
        var cameras = engine.Drawing.Cameras();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target is not { } target) continue;
            _sink.BeginTexture(target, camera.ClearBackground ? camera.Background : null);
            DrawWorld(engine, camera, new CanvasRect(0f, 0f, target.Width, target.Height));
            _sink.EndTexture();
        }
    }

    /// <summary>The screen cameras inside the letterbox, then the interface; an image asking for it blurs what lies below it.</summary>
    public void DrawScreen(Engine engine, Letterbox box)
    {
        var items = engine.Ui.Walk();
        var blurAt = FirstBlur(items);
        var start = blurAt < items.Count ? _sink.BeginBlur(BackdropKey(engine, items, blurAt, box)) : BlurStart.Unavailable;
        var blurring = start != BlurStart.Unavailable;
        Blurred = blurring;
        // A still backdrop is captured once per switch; its later frames draw only what lies over the blur.
        if (start != BlurStart.Reuse)
        {
            DrawCameras(engine, box);
            DrawInterface(items, 0, blurring ? blurAt : items.Count, box);
        }
        if (blurring)
        {
            var item = items[blurAt];
            _sink.EndBlur(item.Graphic.Color.A > 0f ? item.Alpha / item.Graphic.Color.A : item.Alpha);
            DrawInterface(items, blurAt, items.Count, box);
        }
        DrawImmediate(engine.Gui.Buttons, box);
        if (_frame % TextCachePruneInterval == 0) PruneTexts();
        _sink.EndFrame();
    }

    /// <summary>Whether the frame last drawn showed a blur.</summary>
    public bool Blurred { get; private set; }

    /// <summary>
    /// Tells apart the backdrops below a blur by what is drawn (cameras, sprites, graphics, texts), not by where
    /// or how strongly: a glow pulsing under the blur stands still for the switch, while another screen coming in
    /// below gets a new key. An image of a render texture may change unseen, so it makes every frame's key new.
    /// </summary>
    private int BackdropKey(Engine engine, IReadOnlyList<UiItem> items, int count, Letterbox box)
    {
        var key = new HashCode();
        key.Add(box.Viewport);
        var cameras = engine.Drawing.Cameras();
        var renderers = engine.Drawing.SortedRenderers();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target is not null) continue;
            key.Add(camera);
            key.Add(camera.Background);
            for (var r = 0; r < renderers.Count; r++) key.Add(renderers[r].Sprite);
        }
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            key.Add(item.Graphic);
            switch (item.Graphic)
            {
                case Image image:
                    if (image.Texture is not null) key.Add(_frame);
                    key.Add(image.Sprite);
                    break;
                case Text text:
                    key.Add(string.GetHashCode(text.Chars));
                    break;
            }
        }
        return key.ToHashCode();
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
            _sink.BeginClip(viewport);
            DrawWorld(engine, camera, viewport);
            _sink.EndClip();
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
            var toPixels = view.For(renderer.Transform, renderer.FlipX);
            // What the camera cannot see costs no outlines.
            if (!Overlaps(sprite, toPixels, pixels)) continue;
            DrawSprite(sprite, toPixels, renderer.Color);
        }
    }

    /// <summary>Whether the sprite's box, carried to pixels, touches the rectangle.</summary>
    private static bool Overlaps(Sprite sprite, in Matrix3x2 toPixels, CanvasRect pixels)
    {
        var (min, max) = (sprite.BoundsMin, sprite.BoundsMax);
        var a = Vector2.Transform(min, toPixels);
        var b = Vector2.Transform(max, toPixels);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), toPixels);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), toPixels);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return high.X >= pixels.X && low.X <= pixels.X + pixels.Width && high.Y >= pixels.Y && low.Y <= pixels.Y + pixels.Height;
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
            var turn = InWindow(item.Turn, box);
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, pixels, color, box.Scale, turn);
                    break;
                case Text text:
                    DrawText(text, item.Rect, color, box, item.Scale, turn);
                    break;
            }
        }
    }

    /// <summary>A turn of the canvas as the same turn of window pixels.</summary>
    private static Matrix3x2 InWindow(in Matrix3x2 turn, Letterbox box)
    {
        if (turn.IsIdentity) return Matrix3x2.Identity;
        var toWindow = Matrix3x2.CreateScale(box.Scale) * Matrix3x2.CreateTranslation(box.Offset);
        return Matrix3x2.Invert(toWindow, out var toCanvas) ? toCanvas * turn * toWindow : Matrix3x2.Identity;
    }

    /// <summary>The turn's angle in degrees, clockwise on the screen.</summary>
    private static float Degrees(in Matrix3x2 turn) => turn.IsIdentity ? 0f : MathF.Atan2(turn.M12, turn.M11) * (180f / MathF.PI);

    private void DrawImage(Image image, CanvasRect pixels, Color color, float scale, in Matrix3x2 turn)
    {
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f) return;
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            FillRadial(pixels, fill, color, turn);
            return;
        }
        // A clip stays upright: a partly filled bar keeps its unturned cut.
        var clipped = fill < 1f;
        if (clipped) _sink.BeginClip(FillClip(pixels, image.FillMethod, fill));
        if (image.Texture is { } texture)
        {
            _sink.Texture(texture, turn.IsIdentity ? pixels : Recentred(pixels, Vector2.Transform(pixels.Center, turn)), Degrees(turn), ColorConversion.ToRaylib(color));
        }
        else if (image.Sprite is { } sprite)
        {
            // The sprite's unit box (y up) is stretched over the rectangle (y down).
            var toPixels = new Matrix3x2(pixels.Width, 0f, 0f, -pixels.Height, pixels.X + pixels.Width / 2f, pixels.Y + pixels.Height / 2f);
            DrawSprite(sprite, turn.IsIdentity ? toPixels : toPixels * turn, color);
        }
        else
        {
            var plain = Shape.Rect(pixels.Center, pixels.Size, Color.White, image.CornerRadius * scale);
            Fill(ShapeOutline.Build(plain, turn, _points), color);
        }
        if (clipped) _sink.EndClip();
    }

    private static CanvasRect Recentred(CanvasRect rect, Vector2 centre) => new(centre.X - rect.Width / 2f, centre.Y - rect.Height / 2f, rect.Width, rect.Height);

    private static CanvasRect FillClip(CanvasRect pixels, FillMethod method, float fill) => method == FillMethod.Vertical
        ? new CanvasRect(pixels.X, pixels.Y + pixels.Height * (1f - fill), pixels.Width, pixels.Height * fill)
        : new CanvasRect(pixels.X, pixels.Y, pixels.Width * fill, pixels.Height);

    /// <summary>A pie clockwise from the top, reaching the rectangle's edges.</summary>
    private void FillRadial(CanvasRect pixels, float fill, Color color, in Matrix3x2 turn)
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
        if (!turn.IsIdentity)
            for (var i = 0; i < steps + 2; i++) _points[i] = Vector2.Transform(_points[i], turn);
        Fill(steps + 2, color);
    }

    private void DrawText(Text text, CanvasRect rect, Color color, Letterbox box, float scale, in Matrix3x2 turn) =>
        DrawLabel(text, text.Chars, text.FontSize, text.Wrap, text.KeepEnd, text.Align, rect, color, box, scale, turn);

    /// <summary>Test buttons: a plain dark plate with its label, over everything else.</summary>
    private void DrawImmediate(IReadOnlyList<ImmediateGui.Entry> buttons, Letterbox box)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var (rect, label) = buttons[i];
            var pixels = box.ToWindow(rect);
            Fill(ShapeOutline.Build(Shape.Rect(pixels.Center, pixels.Size, Color.White, 6f * box.Scale), Matrix3x2.Identity, _points), ImmediatePlate);
            DrawLabel(label, label, rect.Height * 0.5f, false, false, TextAlign.Center, rect, Color.White, box, 1f, Matrix3x2.Identity);
        }
    }

    private static readonly Color ImmediatePlate = new(0.1f, 0.1f, 0.12f, 0.85f);

    /// <summary>
    /// Lines laid out at the label's own size, then grown by <paramref name="scale"/> (the rectangle has grown with
    /// it already, so the breaks stay) and turned with the element.
    /// </summary>
    private void DrawLabel(object key, ReadOnlySpan<char> value, float fontSize, bool wrap, bool keepEnd, TextAlign align, CanvasRect rect, Color color, Letterbox box, float scale, in Matrix3x2 turn)
    {
        if (value.Length == 0 || scale <= 0f) return;
        if (!_texts.TryGetValue(key, out var layout))
        {
            layout = new TextLayout();
            _texts[key] = layout;
        }
        layout.LastUsedFrame = _frame;
        layout.Update(value, fontSize, wrap ? rect.Width / scale : 0f, _measure);
        var lines = layout.Count;
        var height = fontSize * scale;
        var pitch = height * TextLayout.LineHeight;
        var first = keepEnd ? Math.Max(0, lines - Math.Max(1, 1 + (int)((rect.Height - height) / pitch))) : 0;
        var top = rect.Center.Y - (pitch * (lines - first - 1) + height) / 2f;
        var size = height * box.Scale;
        var rotation = Degrees(turn);
        var tint = ColorConversion.ToRaylib(color);
        for (var i = first; i < lines; i++)
        {
            var width = layout.Width(i) * scale;
            var x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.Center.X - width / 2f,
            };
            // Whole pixels keep the glyphs crisp.
            var at = box.ToWindow(new Vector2(x, top + pitch * (i - first)));
            if (!turn.IsIdentity) at = Vector2.Transform(at, turn);
            at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            _sink.Text(layout.Line(i), at, size, rotation, tint);
        }
    }

    private void Fill(int count, Color color)
    {
        if (color.A <= 0f) return;
        _sink.Fan(_points.AsSpan(0, count), ColorConversion.ToRaylib(color));
    }

    private void PruneTexts()
    {
        _staleTexts.Clear();
        // A label that is only hidden keeps its layout, so a panel shown again allocates nothing.
        foreach (var (key, layout) in _texts)
            if (_frame - layout.LastUsedFrame > TextCachePruneInterval && key is not Text { GameObject.IsDestroyed: false }) _staleTexts.Add(key);
        foreach (var text in _staleTexts) _texts.Remove(text);
    }
}
