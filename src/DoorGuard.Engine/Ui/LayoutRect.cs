using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>
/// Places an interface element inside its parent's rectangle: anchors and pivot in parent fractions
/// (0,0 top-left, 1,1 bottom-right), an offset of the pivot from the anchor point, and a size added
/// to the anchored span. The object's scale grows the rectangle about the pivot, and its local position
/// (canvas units, y down) shifts it, so effects that move or scale an object move interface elements too.
/// A parent's scale carries on to its children: their sizes and offsets grow with it. Rotation is not
/// layout: the rectangle stays upright and the interface turns it when it is drawn.
/// </summary>
public sealed class LayoutRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Anchors a fixed-size element at one point of its parent.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Fills the parent, inset by the given margin on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset);
    }

    /// <summary>The element's rectangle on the canvas.</summary>
    public CanvasRect Rect
    {
        get
        {
            var (parent, scale) = ParentFrame(Transform);
            return Resolve(parent, scale);
        }
    }

    /// <summary>The rectangle in the parent's, whose own size and offsets have grown by the parents' <paramref name="parentScale"/>.</summary>
    internal CanvasRect Resolve(CanvasRect parent, Vector2 parentScale)
    {
        var spanMin = parent.Min + AnchorMin * parent.Size;
        var spanMax = parent.Min + AnchorMax * parent.Size;
        var size = (spanMax - spanMin + SizeDelta * parentScale) * OwnScale;
        var nudge = Transform.LocalPosition;
        var pivotPoint = Vector2.Lerp(spanMin, spanMax, Pivot) + AnchoredPosition * parentScale + new Vector2(nudge.X, nudge.Y) * parentScale;
        var min = pivotPoint - Pivot * size;
        return new CanvasRect(min.X, min.Y, size.X, size.Y);
    }

    internal Vector2 OwnScale => new(Transform.LocalScale.X, Transform.LocalScale.Y);

    /// <summary>The point of the rectangle it turns about.</summary>
    internal Vector2 PivotPoint(CanvasRect rect) => rect.Min + Pivot * rect.Size;

    /// <summary>The rectangle an object's children are laid out in.</summary>
    internal static CanvasRect RectOf(Transform transform) => Frame(transform).Rect;

    /// <summary>The rectangle an object's children are laid out in, and the scale they grow by.</summary>
    private static (CanvasRect Rect, Vector2 Scale) Frame(Transform transform)
    {
        if (transform.GameObject.GetComponent<Canvas>() is not null) return (CanvasRect.Full, Vector2.One);
        var parent = ParentFrame(transform);
        return transform.GameObject.GetComponent<LayoutRect>() is { } layout ? (layout.Resolve(parent.Rect, parent.Scale), parent.Scale * layout.OwnScale) : parent;
    }

    private static (CanvasRect Rect, Vector2 Scale) ParentFrame(Transform transform) => transform.Parent is null ? (CanvasRect.Full, Vector2.One) : Frame(transform.Parent);
}
