using DoorGuard.Engine;

namespace DoorGuard.Desktop;

/// <summary>
/// A few whole-pixel rectangles inside the window that together hold every rectangle added; overlapping ones are
/// joined, and once all places are taken a new one joins the rectangle it grows least. Nothing is allocated after
/// construction.
/// </summary>
public sealed class PixelRegions(int capacity)
{
    private readonly CanvasRect[] _rects = new CanvasRect[capacity];

    public int Count { get; private set; }

    public CanvasRect this[int index] => _rects[index];

    /// <summary>Window pixels the rectangles take together.</summary>
    public float Area
    {
        get
        {
            var area = 0f;
            for (var i = 0; i < Count; i++) area += _rects[i].Width * _rects[i].Height;
            return area;
        }
    }

    public void Clear() => Count = 0;

    /// <summary>Adds the rectangle cut to the window and widened to whole pixels; one wholly outside adds nothing.</summary>
    public void Add(CanvasRect rect, CanvasRect window)
    {
        var left = MathF.Max(window.X, MathF.Floor(rect.X));
        var top = MathF.Max(window.Y, MathF.Floor(rect.Y));
        var right = MathF.Min(window.X + window.Width, MathF.Ceiling(rect.X + rect.Width));
        var bottom = MathF.Min(window.Y + window.Height, MathF.Ceiling(rect.Y + rect.Height));
        if (right <= left || bottom <= top) return;
        var joined = new CanvasRect(left, top, right - left, bottom - top);
        // Joining two may make the union touch a third, so the search starts over after each join.
        for (var i = 0; i < Count; i++)
        {
            if (!Touch(_rects[i], joined)) continue;
            joined = Union(_rects[i], joined);
            _rects[i] = _rects[--Count];
            i = -1;
        }
        if (Count < _rects.Length)
        {
            _rects[Count++] = joined;
            return;
        }
        var best = 0;
        var least = float.MaxValue;
        for (var i = 0; i < Count; i++)
        {
            var union = Union(_rects[i], joined);
            var growth = union.Width * union.Height - _rects[i].Width * _rects[i].Height;
            if (growth < least) (best, least) = (i, growth);
        }
        var grown = Union(_rects[best], joined);
        _rects[best] = _rects[--Count];
        Add(grown, window);
    }

    private static bool Touch(CanvasRect a, CanvasRect b) =>
        a.X < b.X + b.Width && a.X + a.Width > b.X && a.Y < b.Y + b.Height && a.Y + a.Height > b.Y;

    private static CanvasRect Union(CanvasRect a, CanvasRect b)
    {
        var left = MathF.Min(a.X, b.X);
        var top = MathF.Min(a.Y, b.Y);
        return new CanvasRect(left, top, MathF.Max(a.X + a.Width, b.X + b.Width) - left, MathF.Max(a.Y + a.Height, b.Y + b.Height) - top);
    }
}
