using System.Numerics;
using Color = DoorGuard.Engine.Color;
using DoorGuard.Engine;
using DoorGuard.Flow;
using Image = DoorGuard.Engine.Image;

namespace DoorGuard.Desktop;

/// <summary>Draws the engine's drawing data: cameras into textures or the letterboxed screen, then the interface on top.</summary>
public sealed class Renderer
{
    private const int TextCachePruneInterval = 300;
    /// <summary>Points sampled around a full turn of a radial fill.</summary>
    private const int RadialSteps = 72;
    /// <summary>
    /// Frames an item keeps its look before it goes into the kept layer: what moves, or changes as often as a
    /// countdown's seconds, is drawn afresh each frame rather than making the layer be drawn again.
    /// </summary>
    private const int StillFrames = 100;
    /// <summary>Fewer still items cost less to draw than the layer costs to copy.</summary>
    private const int MinLayerItems = 2;
    /// <summary>
    /// Share of the window that what moves under still items may take for the layer to pay: there everything is
    /// drawn again, clipped, over the copied layer.
    /// </summary>
    private const float MovingShare = 0.5f;
    /// <summary>Share of the window a change to the layer may take for it to be mended in place rather than drawn afresh.</summary>
    private const float DamageShare = 0.5f;
    /// <summary>Rectangles that what is drawn again is gathered into: each costs a pass over the frame's items.</summary>
    private const int Regions = 8;
    private const int TrackedEntries = 1024;

    private readonly IDrawSink _sink;
    private readonly Func<byte[], float> _measure;
    // Keyed by the label, or by the text of an immediate-mode button.
    private readonly Dictionary<object, TextLayout> _texts = [];
    private readonly List<object> _staleTexts = [];
    // What each camera's texture was last drawn from, and how many times it has been drawn.
    private readonly Dictionary<RenderTexture, (int Key, int Version, int Frame)> _targetKeys = [];
    private readonly List<RenderTexture> _staleTargets = [];
    private readonly Vector2[] _points = new Vector2[Math.Max(ShapeOutline.MaxPoints, RadialSteps + 3)];
    private int _frame;
    // Room for the busiest screen (the level strip's hundred buttons), so a growing scene allocates nothing in its frames.
    // Each renderer or graphic keeps a slot while it is drawn, so a person joining the queue leaves the others' stillness alone.
    private readonly Dictionary<object, int> _slots = new(TrackedEntries, ReferenceEqualityComparer.Instance);
    private object?[] _slotObject = new object?[TrackedEntries];
    private int[] _slotLook = new int[TrackedEntries];
    private int[] _slotStill = new int[TrackedEntries];
    private int[] _slotSeen = new int[TrackedEntries];
    // Where the slot's object stands in the kept layer's list.
    private int[] _slotHeld = new int[TrackedEntries];
    private int[] _freeSlots = new int[TrackedEntries];
    private int _freeCount;
    private int _slotHigh;
    private int _trackPass;
    // The frame's entries: the world's renderers when the world takes part, then the items.
    private int[] _entrySlot = new int[TrackedEntries];
    private int[] _looks = new int[TrackedEntries];
    private Role[] _roles = new Role[TrackedEntries];
    private CanvasRect[] _bounds = new CanvasRect[TrackedEntries];
    private int _entryCount;
    private int _worldCount;
    private int _first;
    private WorldPart? _world;
    // The interface item drawn from its shape _floorShape, the one that hides what lies below; -1 when the world lies below.
    private int _floorItem;
    private int _floorShape;
    // What the kept layer holds: its still items in order, with their looks and reach, and the frame they belong to.
    private object?[] _heldObject = new object?[TrackedEntries];
    private int[] _heldLook = new int[TrackedEntries];
    private CanvasRect[] _heldBounds = new CanvasRect[TrackedEntries];
    private bool[] _heldMatched = new bool[TrackedEntries];
    private int _heldCount;
    private int _heldFrame;
    private int _heldKey;
    private bool _held;
    private int _generation;
    private readonly PixelRegions _moving = new(Regions);
    private readonly PixelRegions _damage = new(Regions);
    // What of the window goes into the layer at its end: all when it was drawn afresh.
    private PixelRegions? _mended;
    // The region every clip is cut to while one is drawn again.
    private CanvasRect? _clip;

    /// <summary>
    /// What an entry is to this frame: left out (hidden below the floor or leaving no pixels), kept in the layer, moving
    /// with nothing still over it (drawn on top of all), or moving under something still (its place drawn again whole).
    /// </summary>
    private enum Role : byte { Hidden, Still, Top, Buried, Moving }

    /// <summary>What lies under entries drawn: what was there (drawn over), a black window, or a region to be given back its black.</summary>
    private enum Base : byte { None, Cleared, Black }

    public Renderer(IDrawSink sink)
    {
        _sink = sink;
        _measure = sink.MeasureUnitWidth;
    }

    /// <summary>Cameras that draw into textures; call before the screen frame begins.</summary>
    public void DrawOffScreen(GameEngine engine, int frame)
    {
        _frame = frame;
        _sink.BeginFrame(frame);
        var cameras = engine.Drawing.Cameras();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target is not { } target) continue;
            var pixels = new CanvasRect(0f, 0f, target.Width, target.Height);
            var view = WorldView.Of(camera, pixels);
            // A texture that would come out as it is (the wanted person standing on the display) is not drawn again.
            var key = TargetKey(engine, camera, view, pixels);
            _targetKeys.TryGetValue(target, out var last);
            var held = last.Version > 0 && last.Key == key && _sink.Holds(target);
            _targetKeys[target] = (key, held ? last.Version : last.Version + 1, frame);
            if (held) continue;
            _sink.BeginTexture(target, camera.ClearBackground ? camera.Background : null);
            DrawWorld(engine, view, pixels, 0, 0);
            _sink.EndTexture();
        }
    }

    /// <summary>What the camera would draw into its texture: equal keys, the same picture.</summary>
    private static int TargetKey(GameEngine engine, Camera camera, WorldView view, CanvasRect pixels)
    {
        var key = new HashCode();
        key.Add(camera.ClearBackground);
        key.Add(camera.Background);
        var renderers = engine.Drawing.SortedRenderers();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Sprite is not { } sprite) continue;
            var toPixels = view.For(renderer.Transform, renderer.FlipX);
            if (!Overlaps(sprite, toPixels, pixels)) continue;
            key.Add(sprite);
            key.Add(renderer.Color);
            key.Add(toPixels);
        }
        return key.ToHashCode();
    }

    /// <summary>
    /// The screen cameras inside the letterbox, then the interface; an image asking for it blurs what lies below it.
    /// The window is cleared here, when the frame does not cover it anyway.
    /// </summary>
    public void DrawScreen(GameEngine engine, Letterbox box)
    {
        var items = engine.Ui.Walk();
        var blurAt = FirstBlur(items);
        var (floor, firstShape) = InterfaceFloor(items, items.Count, box);
        // A blur under an opaque cover (a new scene still black) shows nothing; it is not made at all.
        if (floor > blurAt) blurAt = items.Count;
        var start = blurAt < items.Count ? _sink.BeginBlur(BackdropKey(engine, items, blurAt, box)) : CaptureStart.Unavailable;
        var blurring = start != CaptureStart.Unavailable;
        Blurred = blurring;
        // A still backdrop is captured once per switch; its later frames draw only what lies over the blur.
        if (start != CaptureStart.Reuse)
        {
            var below = blurring ? blurAt : items.Count;
            // What an opaque picture over the whole window hides is not drawn at all: fill is most of a frame's cost.
            if (blurring) (floor, firstShape) = InterfaceFloor(items, below, box);
            // Without a floor of the interface, the world takes part in the layer when it has one of its own.
            var world = floor < 0 && !blurring ? WorldUnder(engine, box) : null;
            var kept = TrackStill(engine, items, floor, firstShape, below, box, world);
            // Items that have stood still are kept as a layer; over its copy, what moves is drawn, and where it moves under
            // something still, that place is drawn again whole. The layer takes as much memory as the window's own pixels,
            // so it is kept only while it spares most of the frame.
            var layer = !blurring && PlanLayer(kept, box) ? OpenLayer(engine, items, box) : CaptureStart.Unavailable;
            if (layer == CaptureStart.Unavailable)
            {
                // A blur's picture covers the window; so does a layer, which is copied over every pixel.
                if (!blurring) _sink.ClearWindow();
                if (floor < 0) DrawCameras(engine, box);
                DrawInterface(items, Math.Max(0, floor), below, box, firstShape);
            }
            else
            {
                _sink.EndLayer(_mended);
                for (var r = 0; r < _moving.Count; r++) DrawEntries(engine, items, box, Role.Still, Role.Buried, _moving[r], Base.Black);
                DrawEntries(engine, items, box, Role.Top, Role.Top, null, Base.None);
            }
        }
        else TrackStill(engine, items, -1, 0, 0, box, null);
        if (blurring)
        {
            var item = items[blurAt];
            _sink.EndBlur(item.Graphic.Color.A > 0f ? item.Alpha / item.Graphic.Color.A : item.Alpha);
            DrawInterface(items, blurAt, items.Count, box, 0);
        }
        DrawImmediate(engine.Gui.Buttons, box);
        if (_frame % TextCachePruneInterval == 0) PruneTexts();
        _sink.EndFrame();
    }

    /// <summary>The world of the one screen camera when a renderer's picture or the camera's opaque clear lies under all of it; none otherwise.</summary>
    private static WorldPart? WorldUnder(GameEngine engine, Letterbox box)
    {
        Camera? only = null;
        var cameras = engine.Drawing.Cameras();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is not null) continue;
            if (only is not null) return null;
            only = cameras[i];
        }
        if (only is null) return null;
        var viewport = box.Viewport;
        var view = WorldView.Of(only, viewport);
        var (floor, shape) = WorldFloor(engine, view, viewport);
        if (floor >= 0) return new WorldPart(view, viewport, floor, shape, null);
        var opaque = only.ClearBackground && ColorConversion.ToRaylib(only.Background).A == byte.MaxValue;
        return opaque ? new WorldPart(view, viewport, 0, 0, only.Background) : null;
    }

    /// <summary>
    /// Notes the look of each renderer of the world (when it takes part) and each item, and how many frames each has
    /// kept it; from the floor on, those that leave pixels and have stood still for <see cref="StillFrames"/> frames are
    /// for the layer, the others move. Returns how many are for the layer.
    /// </summary>
    private int TrackStill(GameEngine engine, IReadOnlyList<UiItem> items, int floor, int firstShape, int count, Letterbox box, WorldPart? world)
    {
        var renderers = engine.Drawing.SortedRenderers();
        var worldCount = world is null ? 0 : renderers.Count;
        var total = worldCount + count;
        if (_looks.Length < total)
        {
            var size = Math.Max(total, _looks.Length * 2);
            Array.Resize(ref _entrySlot, size);
            Array.Resize(ref _looks, size);
            Array.Resize(ref _roles, size);
            Array.Resize(ref _bounds, size);
        }
        var first = world is { } part ? part.Floor : floor < 0 ? total : worldCount + floor;
        _trackPass++;
        var kept = 0;
        for (var e = 0; e < total; e++)
        {
            int look;
            object key;
            CanvasRect bounds = default;
            bool blank;
            if (e < worldCount)
            {
                var renderer = renderers[e];
                var toPixels = world!.Value.View.For(renderer.Transform, renderer.FlipX);
                key = renderer;
                look = HashCode.Combine(renderer.Sprite, renderer.Color, toPixels);
                blank = renderer.Sprite is not { } sprite || !Overlaps(sprite, toPixels, world.Value.Viewport) || renderer.Color.A <= 0f;
                if (renderer.Sprite is { } shown) bounds = Covers.Grown(SpriteBounds(shown, toPixels), 1f);
            }
            else
            {
                var item = items[e - worldCount];
                key = item.Graphic;
                look = Look(item);
                blank = item.Alpha <= 0f || item.Graphic is Text { Chars.Length: 0 };
                if (e >= first) bounds = Reach(item, box);
            }
            var slot = SlotOf(key, look);
            _entrySlot[e] = slot;
            _looks[e] = look;
            _bounds[e] = bounds;
            _roles[e] = e < first || blank ? Role.Hidden : slot >= 0 && _slotStill[slot] >= StillFrames ? Role.Still : Role.Moving;
            if (_roles[e] == Role.Still) kept++;
        }
        // What was not drawn this time has gone; its slot serves another.
        for (var slot = 0; slot < _slotHigh; slot++)
        {
            if (_slotObject[slot] is not { } gone || _slotSeen[slot] == _trackPass) continue;
            _slots.Remove(gone);
            _slotObject[slot] = null;
            _freeSlots[_freeCount++] = slot;
        }
        _entryCount = total;
        _worldCount = worldCount;
        _first = first;
        _world = world;
        _floorItem = world is null ? floor : -1;
        _floorShape = world is null ? firstShape : 0;
        return kept;
    }

    /// <summary>The slot of a renderer or graphic, counting the frames its look has stood; -1 for one met twice in a frame.</summary>
    private int SlotOf(object key, int look)
    {
        if (_slots.TryGetValue(key, out var slot))
        {
            if (_slotSeen[slot] == _trackPass) return -1;
            _slotStill[slot] = _slotLook[slot] == look ? _slotStill[slot] + 1 : 0;
        }
        else
        {
            if (_freeCount > 0) slot = _freeSlots[--_freeCount];
            else
            {
                if (_slotHigh == _slotObject.Length)
                {
                    var size = _slotHigh * 2;
                    Array.Resize(ref _slotObject, size);
                    Array.Resize(ref _slotLook, size);
                    Array.Resize(ref _slotStill, size);
                    Array.Resize(ref _slotSeen, size);
                    Array.Resize(ref _slotHeld, size);
                    Array.Resize(ref _freeSlots, size);
                }
                slot = _slotHigh++;
            }
            _slots[key] = slot;
            _slotObject[slot] = key;
            _slotStill[slot] = 0;
            _slotHeld[slot] = -1;
        }
        _slotSeen[slot] = _trackPass;
        _slotLook[slot] = look;
        return slot;
    }

    /// <summary>
    /// Sorts what moves into what lies on top of everything still that it meets and what lies under something still
    /// (its place is drawn again over the layer), and whether the layer pays for its copy.
    /// </summary>
    private bool PlanLayer(int kept, Letterbox box)
    {
        var window = WindowOf(box);
        _moving.Clear();
        for (var e = _entryCount - 1; e >= _first; e--)
        {
            if (_roles[e] != Role.Moving) continue;
            var buried = false;
            for (var j = e + 1; !buried && j < _entryCount; j++)
                buried = _roles[j] is Role.Still or Role.Buried && Covers.Overlaps(_bounds[e], _bounds[j]);
            _roles[e] = buried ? Role.Buried : Role.Top;
            if (buried) _moving.Add(_bounds[e], window);
        }
        return kept >= MinLayerItems && _moving.Area <= MovingShare * window.Width * window.Height;
    }

    /// <summary>
    /// Starts the layer: the kept one as it is when its items have not changed; mended where they did, when that is a
    /// small part of it; else drawn afresh.
    /// </summary>
    private CaptureStart OpenLayer(GameEngine engine, IReadOnlyList<UiItem> items, Letterbox box)
    {
        var frame = HashCode.Combine(box, _floorItem, _floorShape, _worldCount > 0, _world?.Floor, _world?.FirstShape, _world?.Clear);
        _mended = null;
        if (_held && frame == _heldFrame && Damage(WindowOf(box)))
        {
            var start = _sink.BeginLayer(_heldKey);
            if (start != CaptureStart.Unavailable && _damage.Count > 0)
            {
                _heldKey = HashCode.Combine(frame, ++_generation);
                _sink.ReopenLayer(_heldKey);
            }
            if (start == CaptureStart.Reuse)
            {
                _mended = _damage;
                for (var r = 0; r < _damage.Count; r++) DrawEntries(engine, items, box, Role.Still, Role.Still, _damage[r], Base.Black);
            }
            // A layer the window lost is drawn whole.
            else if (start == CaptureStart.Capture) DrawEntries(engine, items, box, Role.Still, Role.Still, null, Base.Cleared);
            Hold(frame, start);
            return start;
        }
        _heldKey = HashCode.Combine(frame, ++_generation);
        var fresh = _sink.BeginLayer(_heldKey);
        if (fresh == CaptureStart.Capture) DrawEntries(engine, items, box, Role.Still, Role.Still, null, Base.Cleared);
        Hold(frame, fresh);
        return fresh;
    }

    /// <summary>
    /// Gathers where the layer's items differ from those it holds: items gone, come or changed. False when the kept
    /// items changed their order, or the change takes too much of the window to be mended in place.
    /// </summary>
    private bool Damage(CanvasRect window)
    {
        _damage.Clear();
        Array.Clear(_heldMatched, 0, _heldCount);
        var last = -1;
        for (var e = _first; e < _entryCount; e++)
        {
            if (_roles[e] != Role.Still) continue;
            var slot = _entrySlot[e];
            var at = _slotHeld[slot];
            if (at >= 0 && at < _heldCount && ReferenceEquals(_heldObject[at], _slotObject[slot]))
            {
                if (at < last) return false;
                last = at;
                _heldMatched[at] = true;
                if (_heldLook[at] == _looks[e]) continue;
                _damage.Add(_heldBounds[at], window);
            }
            _damage.Add(_bounds[e], window);
        }
        for (var at = 0; at < _heldCount; at++)
            if (!_heldMatched[at]) _damage.Add(_heldBounds[at], window);
        return _damage.Area <= DamageShare * window.Width * window.Height;
    }

    /// <summary>Notes what the layer now holds.</summary>
    private void Hold(int frame, CaptureStart start)
    {
        _held = start != CaptureStart.Unavailable;
        _heldFrame = frame;
        _heldCount = 0;
        if (!_held) return;
        if (_heldObject.Length < _entryCount)
        {
            Array.Resize(ref _heldObject, _entryCount);
            Array.Resize(ref _heldLook, _entryCount);
            Array.Resize(ref _heldBounds, _entryCount);
            Array.Resize(ref _heldMatched, _entryCount);
        }
        for (var e = _first; e < _entryCount; e++)
        {
            if (_roles[e] != Role.Still) continue;
            var slot = _entrySlot[e];
            _heldObject[_heldCount] = _slotObject[slot];
            _heldLook[_heldCount] = _looks[e];
            _heldBounds[_heldCount] = _bounds[e];
            _slotHeld[slot] = _heldCount++;
        }
        // References past the end would keep gone objects alive.
        Array.Clear(_heldObject, _heldCount, _heldObject.Length - _heldCount);
    }

    /// <summary>
    /// Draws, in order, the entries of either role, those meeting <paramref name="region"/> clipped to it (all when none
    /// is given), over what <paramref name="under"/> says lies below them.
    /// </summary>
    private void DrawEntries(GameEngine engine, IReadOnlyList<UiItem> items, Letterbox box, Role one, Role other, CanvasRect? region, Base under)
    {
        var window = WindowOf(box);
        var area = region ?? window;
        if (region is { } clip)
        {
            _clip = clip;
            _sink.BeginClip(clip);
        }
        var renderers = engine.Drawing.SortedRenderers();
        // In a region, what an opaque shape over all of it hides is not drawn, as under the window's floor.
        var (from, cover) = region is { } place ? RegionFloor(engine, items, box, one, other, place) : (_first, -1);
        if (cover < 0)
        {
            // Under the world there is the window's black around the viewport and the camera's clear within it.
            if (under == Base.Black && _world is { Viewport: var viewport } && !Inside(area, viewport)) FillRect(area, Color.Black);
            if (under != Base.None && _world is { Clear: { } background }) FillRect(Intersect(area, _world.Value.Viewport), background);
        }
        var inWorld = false;
        for (var e = from; e < _entryCount; e++)
        {
            var role = _roles[e];
            if ((role != one && role != other) || (region is { } cut && !Covers.Overlaps(_bounds[e], cut))) continue;
            if (e < _worldCount)
            {
                var part = _world!.Value;
                if (!inWorld) BeginClip(part.Viewport);
                inWorld = true;
                var renderer = renderers[e];
                DrawSprite(renderer.Sprite!, part.View.For(renderer.Transform, renderer.FlipX), renderer.Color, e == from && cover >= 0 ? cover : e == part.Floor ? part.FirstShape : 0);
                continue;
            }
            if (inWorld) EndClip();
            inWorld = false;
            var i = e - _worldCount;
            DrawItem(items[i], box, window, e == from && cover >= 0 ? cover : i == _floorItem ? _floorShape : 0);
        }
        if (inWorld) EndClip();
        if (region is null) return;
        _clip = null;
        _sink.EndClip();
    }

    /// <summary>
    /// The last entry of either role drawn in the region with a shape that hides all of it, and that shape; the
    /// first entry and -1 when none does.
    /// </summary>
    private (int Entry, int Shape) RegionFloor(GameEngine engine, IReadOnlyList<UiItem> items, Letterbox box, Role one, Role other, CanvasRect region)
    {
        var renderers = engine.Drawing.SortedRenderers();
        for (var e = _entryCount - 1; e >= _first; e--)
        {
            var role = _roles[e];
            if ((role != one && role != other) || !Covers.Overlaps(_bounds[e], region)) continue;
            int shape;
            if (e < _worldCount)
            {
                var part = _world!.Value;
                var renderer = renderers[e];
                // The world is cut to its viewport: it hides nothing outside.
                if (!Inside(region, part.Viewport)) continue;
                shape = Covers.LastCover(renderer.Sprite!.Shapes, part.View.For(renderer.Transform, renderer.FlipX), renderer.Color, region);
            }
            else shape = ItemCover(items[e - _worldCount], box, region);
            if (shape >= 0) return (e, shape);
        }
        return (_first, -1);
    }

    /// <summary>The item's last shape that hides all of the area; -1 when none does.</summary>
    private static int ItemCover(in UiItem item, Letterbox box, CanvasRect area)
    {
        if (item.Graphic is not Image image || !item.Turn.IsIdentity || item.Alpha < 1f || image.Texture is not null) return -1;
        if (image.FillMethod != FillMethod.None && image.FillAmount < 1f) return -1;
        var color = image.Color with { A = item.Alpha };
        var pixels = box.ToWindow(item.Rect);
        return image.Sprite is { } sprite
            ? Covers.LastCover(sprite.Shapes, SpriteToPixels(pixels), color, area)
            : image.CornerRadius <= 0f && Covers.Hides(pixels, color, area) ? 0 : -1;
    }

    private void FillRect(CanvasRect rect, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        Fill(ShapeOutline.Build(Shape.Rect(rect.Center, rect.Size, Color.White), Matrix3x2.Identity, _points), color);
    }

    private static bool Inside(CanvasRect rect, CanvasRect area) =>
        rect.X >= area.X && rect.Y >= area.Y && rect.X + rect.Width <= area.X + area.Width && rect.Y + rect.Height <= area.Y + area.Height;

    private static CanvasRect Intersect(CanvasRect a, CanvasRect b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        return new CanvasRect(left, top, MathF.Max(0f, MathF.Min(a.X + a.Width, b.X + b.Width) - left), MathF.Max(0f, MathF.Min(a.Y + a.Height, b.Y + b.Height) - top));
    }

    /// <summary>A clip, cut to the region being drawn again when there is one.</summary>
    private void BeginClip(CanvasRect rect) => _sink.BeginClip(_clip is { } region ? Intersect(region, rect) : rect);

    private void EndClip()
    {
        if (_clip is { } region) _sink.BeginClip(region);
        else _sink.EndClip();
    }

    /// <summary>The upright box around the sprite's shapes carried to pixels.</summary>
    private static CanvasRect SpriteBounds(Sprite sprite, in Matrix3x2 toPixels)
    {
        var (min, max) = (sprite.BoundsMin, sprite.BoundsMax);
        var a = Vector2.Transform(min, toPixels);
        var b = Vector2.Transform(max, toPixels);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), toPixels);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), toPixels);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new CanvasRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>Where in the window the item may leave pixels; a label may reach past its box.</summary>
    private CanvasRect Reach(in UiItem item, Letterbox box)
    {
        if (item.Graphic is Text text) return Covers.Bounds(box.ToWindow(TextReach(text, item)), InWindow(item.Turn, box));
        var bounds = Covers.Bounds(box.ToWindow(item.Rect), InWindow(item.Turn, box));
        if (item.Graphic is Image { Sprite: { } sprite, Texture: null })
            bounds = Covers.Bounds(SpriteBounds(sprite, SpriteToPixels(box.ToWindow(item.Rect))), InWindow(item.Turn, box));
        return Covers.Grown(bounds, 1f);
    }

    /// <summary>The label's box widened to its longest line, and grown by a letter on every side for what glyphs overhang.</summary>
    private CanvasRect TextReach(Text text, in UiItem item)
    {
        var rect = item.Rect;
        var layout = LayoutOf(text, text.Chars, text.FontSize, text.Wrap, rect, item.Scale);
        var widest = 0f;
        for (var i = 0; i < layout.Count; i++) widest = MathF.Max(widest, layout.Width(i) * item.Scale);
        var height = text.FontSize * item.Scale;
        var tall = MathF.Max(rect.Height, height * TextLayout.LineHeight * layout.Count);
        var wide = MathF.Max(rect.Width, widest);
        var x = text.Align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.X + rect.Width - wide,
            _ => rect.Center.X - wide / 2f,
        };
        return Covers.Grown(new CanvasRect(x, rect.Center.Y - tall / 2f, wide, tall), height);
    }

    /// <summary>Everything that decides an item's pixels.</summary>
    private int Look(in UiItem item)
    {
        var look = new HashCode();
        look.Add(item.Graphic);
        look.Add(item.Rect);
        look.Add(item.Alpha);
        look.Add(item.Scale);
        look.Add(item.Turn);
        look.Add(item.Graphic.Color);
        switch (item.Graphic)
        {
            case Image image:
                // A render texture looks the same as long as it was not drawn again.
                if (image.Texture is { } texture) look.Add(_targetKeys.TryGetValue(texture, out var drawn) ? drawn.Version : _frame);
                look.Add(image.Sprite);
                look.Add(image.FillMethod);
                look.Add(image.FillAmount);
                look.Add(image.CornerRadius);
                break;
            case Text text:
                look.Add(string.GetHashCode(text.Chars));
                look.Add(text.FontSize);
                look.Add(text.Wrap);
                look.Add(text.KeepEnd);
                look.Add(text.Align);
                break;
        }
        return look.ToHashCode();
    }

    /// <summary>Whether the frame last drawn showed a blur.</summary>
    public bool Blurred { get; private set; }

    /// <summary>
    /// Tells apart the backdrops below a blur by what is drawn (cameras, sprites, graphics, texts), not by where
    /// or how strongly: a glow pulsing under the blur stands still for the switch, while another screen coming in
    /// below gets a new key. An image of a render texture may change unseen, so it makes every frame's key new.
    /// </summary>
    private int BackdropKey(GameEngine engine, IReadOnlyList<UiItem> items, int count, Letterbox box)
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

    /// <summary>
    /// Gives the index of the first visible image that asks for blur, or items.Count when there is
    /// none. A later one is drawn like any other image, since a frame is blurred once.
    /// </summary>
    private static int FirstBlur(IReadOnlyList<UiItem> items)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i].Graphic is Image { BlurBelow: true } && items[i].Alpha > 0f) return i;
        return items.Count;
    }

    private void DrawCameras(GameEngine engine, Letterbox box)
    {
        var viewport = box.Viewport;
        var cameras = engine.Drawing.Cameras();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target is not null) continue;
            var view = WorldView.Of(camera, viewport);
            var (floor, firstShape) = WorldFloor(engine, view, viewport);
            if (camera.ClearBackground && floor < 0) Fill(ShapeOutline.Build(Shape.Rect(viewport.Center, viewport.Size, Color.White), Matrix3x2.Identity, _points), camera.Background);
            BeginClip(viewport);
            DrawWorld(engine, view, viewport, Math.Max(0, floor), firstShape);
            EndClip();
        }
    }

    /// <summary>Draws the renderers from <paramref name="from"/> on, the first of them from its shape <paramref name="firstShape"/>.</summary>
    private void DrawWorld(GameEngine engine, WorldView view, CanvasRect pixels, int from, int firstShape)
    {
        var renderers = engine.Drawing.SortedRenderers();
        for (var i = from; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Sprite is not { } sprite) continue;
            var toPixels = view.For(renderer.Transform, renderer.FlipX);
            // What the camera cannot see costs no outlines.
            if (!Overlaps(sprite, toPixels, pixels)) continue;
            DrawSprite(sprite, toPixels, renderer.Color, i == from ? firstShape : 0);
        }
    }

    /// <summary>The topmost renderer with a shape that hides the whole viewport, and that shape; (-1, 0) when none does.</summary>
    private static (int Renderer, int Shape) WorldFloor(GameEngine engine, WorldView view, CanvasRect viewport)
    {
        var renderers = engine.Drawing.SortedRenderers();
        for (var i = renderers.Count - 1; i >= 0; i--)
        {
            var renderer = renderers[i];
            if (renderer.Sprite is not { } sprite) continue;
            var shape = Covers.LastCover(sprite.Shapes, view.For(renderer.Transform, renderer.FlipX), renderer.Color, viewport);
            if (shape >= 0) return (i, shape);
        }
        return (-1, 0);
    }

    /// <summary>The topmost of the first <paramref name="count"/> items that hides the whole window, and the shape of it that does; (-1, 0) when none does.</summary>
    private static (int Item, int Shape) InterfaceFloor(IReadOnlyList<UiItem> items, int count, Letterbox box)
    {
        var window = WindowOf(box);
        for (var i = count - 1; i >= 0; i--)
        {
            var shape = ItemCover(items[i], box, window);
            if (shape >= 0) return (i, shape);
        }
        return (-1, 0);
    }

    /// <summary>The whole window, bars included, around the centred canvas.</summary>
    private static CanvasRect WindowOf(Letterbox box)
    {
        var viewport = box.Viewport;
        return new CanvasRect(0f, 0f, viewport.Width + 2f * box.Offset.X, viewport.Height + 2f * box.Offset.Y);
    }

    /// <summary>The sprite's unit box (y up) stretched over the rectangle (y down).</summary>
    private static Matrix3x2 SpriteToPixels(CanvasRect pixels) =>
        new(pixels.Width, 0f, 0f, -pixels.Height, pixels.X + pixels.Width / 2f, pixels.Y + pixels.Height / 2f);

    /// <summary>Whether the sprite's box, carried to pixels, touches the rectangle.</summary>
    private static bool Overlaps(Sprite sprite, in Matrix3x2 toPixels, CanvasRect pixels)
    {
        // All four corners are needed once the sprite is rotated: a unit box turned by 45 degrees
        // has its min and max corners on one vertical line, while the other two reach about 0.71
        // to each side.
        var (min, max) = (sprite.BoundsMin, sprite.BoundsMax);
        var a = Vector2.Transform(min, toPixels);
        var b = Vector2.Transform(max, toPixels);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), toPixels);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), toPixels);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // Touching edges count as overlap. The test uses the box around the turned corners, so it
        // may let through a sprite that lies just outside, but does not drop one whose bounds are
        // in view.
        return high.X >= pixels.X && low.X <= pixels.X + pixels.Width && high.Y >= pixels.Y && low.Y <= pixels.Y + pixels.Height;
    }

    private void DrawSprite(Sprite sprite, in Matrix3x2 toPixels, Color tint, int firstShape = 0)
    {
        var shapes = sprite.Shapes;
        for (var i = firstShape; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var count = ShapeOutline.Build(shape, toPixels, _points);
            Fill(count, shape.Color * tint);
        }
    }

    /// <summary>
    /// Draws the items from <paramref name="from"/> up to <paramref name="to"/>, the first of them from its shape
    /// <paramref name="firstShape"/>.
    /// </summary>
    private void DrawInterface(IReadOnlyList<UiItem> items, int from, int to, Letterbox box, int firstShape)
    {
        var window = WindowOf(box);
        for (var i = from; i < to; i++) DrawItem(items[i], box, window, i == from ? firstShape : 0);
    }

    private void DrawItem(in UiItem item, Letterbox box, CanvasRect window, int firstShape)
    {
        if (item.Alpha <= 0f) return;
        var pixels = box.ToWindow(item.Rect);
        var color = item.Graphic.Color with { A = item.Alpha };
        var turn = InWindow(item.Turn, box);
        switch (item.Graphic)
        {
            case Image image:
                DrawImage(image, pixels, color, box.Scale, turn, window, firstShape);
                break;
            // A label may reach past its box; only one far outside the window is left out.
            case Text text when Covers.Near(Covers.Bounds(pixels, turn), window):
                DrawText(text, item.Rect, color, box, item.Scale, turn);
                break;
        }
    }

    /// <summary>A turn of the canvas as the same turn of window pixels.</summary>
    private static Matrix3x2 InWindow(in Matrix3x2 turn, Letterbox box)
    {
        if (turn.IsIdentity) return Matrix3x2.Identity;
        // Row vectors make the product below read left to right: back to the canvas, turn, out to
        // the window. With scale 2 and offset (0, 100), a turn about canvas point (50, 50) becomes
        // one about pixel (100, 200). A scale of zero has no inverse and gives no turn.
        var toWindow = Matrix3x2.CreateScale(box.Scale) * Matrix3x2.CreateTranslation(box.Offset);
        return Matrix3x2.Invert(toWindow, out var toCanvas) ? toCanvas * turn * toWindow : Matrix3x2.Identity;
    }

    /// <summary>The turn's angle in degrees, clockwise on the screen.</summary>
    private static float Degrees(in Matrix3x2 turn) => turn.IsIdentity ? 0f : MathF.Atan2(turn.M12, turn.M11) * (180f / MathF.PI);

    private void DrawImage(Image image, CanvasRect pixels, Color color, float scale, in Matrix3x2 turn, CanvasRect window, int firstShape)
    {
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f) return;
        // Pages of a strip slid out of sight cost no outlines.
        if (image.Sprite is { } shown && image.Texture is null
            ? !Overlaps(shown, turn.IsIdentity ? SpriteToPixels(pixels) : SpriteToPixels(pixels) * turn, window)
            : !Covers.Overlaps(Covers.Bounds(pixels, turn), window)) return;
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            FillRadial(pixels, fill, color, turn);
            return;
        }
        // A clip stays upright: a partly filled bar keeps its unturned cut.
        var clipped = fill < 1f;
        if (clipped) BeginClip(FillClip(pixels, image.FillMethod, fill));
        if (image.Texture is { } texture)
        {
            _sink.Texture(texture, turn.IsIdentity ? pixels : Recentred(pixels, Vector2.Transform(pixels.Center, turn)), Degrees(turn), ColorConversion.ToRaylib(color));
        }
        else if (image.Sprite is { } sprite)
        {
            var toPixels = SpriteToPixels(pixels);
            DrawSprite(sprite, turn.IsIdentity ? toPixels : toPixels * turn, color, firstShape);
        }
        else
        {
            var plain = Shape.Rect(pixels.Center, pixels.Size, Color.White, image.CornerRadius * scale);
            Fill(ShapeOutline.Build(plain, turn, _points), color);
        }
        if (clipped) EndClip();
    }

    private static CanvasRect Recentred(CanvasRect rect, Vector2 centre) => new(centre.X - rect.Width / 2f, centre.Y - rect.Height / 2f, rect.Width, rect.Height);

    /// <summary>
    /// A vertical fill grows up from the bottom: 100 pixels tall at Y 20, a fill of 0.25 leaves Y
    /// 95 and height 25. Any other method that gets here grows from the left.
    /// </summary>
    private static CanvasRect FillClip(CanvasRect pixels, FillMethod method, float fill) => method == FillMethod.Vertical
        ? new CanvasRect(pixels.X, pixels.Y + pixels.Height * (1f - fill), pixels.Width, pixels.Height * fill)
        : new CanvasRect(pixels.X, pixels.Y, pixels.Width * fill, pixels.Height);

    /// <summary>A pie clockwise from the top, reaching the rectangle's edges.</summary>
    private void FillRadial(CanvasRect pixels, float fill, Color color, in Matrix3x2 turn)
    {
        var centre = pixels.Center;
        var half = pixels.Size / 2f;
        // A quarter fill takes 18 steps of 5 degrees; a tiny one still gets a single step, enough
        // for one triangle.
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * fill));
        _points[0] = centre;
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * fill * i / steps);
            // Y points down, so angle zero is straight up and growing angles run clockwise.
            var direction = new Vector2(sin, -cos);
            // Distance along the ray to the nearest edge. With half sizes 50 and 20 and direction
            // (0.6, 0.8), the sides are 83.3 away and the bottom 25, so the point lies at (15, 20)
            // from the centre. A zero component never meets its pair of edges, so the other one
            // decides.
            var reach = MathF.Min(direction.X == 0f ? float.MaxValue : half.X / MathF.Abs(direction.X), direction.Y == 0f ? float.MaxValue : half.Y / MathF.Abs(direction.Y));
            _points[i + 1] = centre + direction * reach;
        }
        if (!turn.IsIdentity)
            for (var i = 0; i < steps + 2; i++) _points[i] = Vector2.Transform(_points[i], turn);
        Fill(steps + 2, color);
    }

    /// <summary>
    /// The Text object is the cache key, so changed characters update its layout instead of adding
    /// another.
    /// </summary>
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
            // The label is its own key, so buttons with equal text share one layout, which is
            // brought up to date at each draw.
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
        var layout = LayoutOf(key, value, fontSize, wrap, rect, scale);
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

    /// <summary>The lines of the label's text as it is now, kept between frames.</summary>
    private TextLayout LayoutOf(object key, ReadOnlySpan<char> value, float fontSize, bool wrap, CanvasRect rect, float scale)
    {
        if (!_texts.TryGetValue(key, out var layout))
        {
            layout = new TextLayout();
            _texts[key] = layout;
        }
        layout.LastUsedFrame = _frame;
        layout.Update(value, fontSize, wrap && scale > 0f ? rect.Width / scale : 0f, _measure);
        return layout;
    }

    private void Fill(int count, Color color)
    {
        // Expects the outline in the first count entries of the shared buffer; a fully transparent
        // one is not sent to the sink.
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
        _staleTargets.Clear();
        foreach (var (target, drawn) in _targetKeys)
            if (_frame - drawn.Frame > TextCachePruneInterval) _staleTargets.Add(target);
        foreach (var target in _staleTargets) _targetKeys.Remove(target);
    }
}
