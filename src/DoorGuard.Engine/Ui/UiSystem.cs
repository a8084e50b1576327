using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>
/// The interface of the run: lays out the canvases, lists what is visible in draw order, and sends
/// pointer presses and clicks to the topmost element under the pointer.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiItem> _items = [];
    private static readonly Comparison<Canvas> ByOrder = (a, b) =>
    {
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.GameObject.InstanceId.CompareTo(b.GameObject.InstanceId);
    };
    private GameObject? _pressed;

    public UiSystem() => Focus = new UiFocus(this);

    /// <summary>The keyboard and pad focus over the buttons the pointer could reach.</summary>
    public UiFocus Focus { get; }

    /// <summary>The element last clicked, as a keyboard or gamepad would have it selected.</summary>
    public GameObject? Selected { get; set; }

    /// <summary>The text field that takes what is typed, if one is open.</summary>
    public TextEntry? Keyboard { get; internal set; }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);
    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Every visible graphic, bottom first: canvases by sorting order, each in hierarchy order.</summary>
    public IReadOnlyList<UiItem> Walk()
    {
        _items.Clear();
        _canvases.Sort(ByOrder);
        foreach (var canvas in _canvases) Visit(canvas.Transform, CanvasRect.Full, Vector2.One, Matrix3x2.Identity, 1f, true, isCanvas: true);
        return _items;
    }

    private void Visit(Transform node, CanvasRect parentRect, Vector2 parentScale, Matrix3x2 parentTurn, float alpha, bool catches, bool isCanvas = false)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy) return;
        var rect = parentRect;
        var scale = parentScale;
        var turn = parentTurn;
        if (!isCanvas)
        {
            var layout = gameObject.GetComponent<LayoutRect>();
            if (layout is not null)
            {
                rect = layout.Resolve(parentRect, parentScale);
                scale *= layout.OwnScale;
            }
            // Turned about its own pivot within the parent's frame, then with the parent.
            if (node.LocalRotation != 0f)
                turn = Matrix3x2.CreateRotation(-node.LocalRotation * (MathF.PI / 180f), layout?.PivotPoint(rect) ?? rect.Center) * parentTurn;
        }
        if (gameObject.GetComponent<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            catches &= group.BlocksRaycasts;
        }
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } graphic)
                _items.Add(new UiItem(graphic, rect, alpha * graphic.Color.A, catches && graphic.RaycastTarget, MathF.Abs(scale.Y), turn));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], rect, scale, turn, alpha, catches);
    }

    /// <summary>The topmost element under the point that catches the pointer.</summary>
    public GameObject? HitTest(Vector2 point)
    {
        var items = Walk();
        for (var i = items.Count - 1; i >= 0; i--)
            if (items[i].CatchesPointer && items[i].Contains(point)) return items[i].Graphic.GameObject;
        return null;
    }

    internal void Dispatch(GameInput input)
    {
        DispatchPointer(input);
        Focus.Dispatch(input);
    }

    private void DispatchPointer(GameInput input)
    {
        if (input.PointerPressed)
        {
            var hit = HitTest(input.PointerPosition);
            _pressed = hit is null ? null : HandlerObject<IPointerClickHandler>(hit);
            if (hit is not null && HandlerObject<IPointerDownHandler>(hit) is { } down) Notify<IPointerDownHandler>(down, static handler => handler.OnPointerDown());
        }
        if (!input.PointerReleased || _pressed is null) return;
        var pressed = _pressed;
        _pressed = null;
        var released = HitTest(input.PointerPosition);
        if (released is null || !ReferenceEquals(HandlerObject<IPointerClickHandler>(released), pressed)) return;
        Notify<IPointerClickHandler>(pressed, static handler => handler.OnPointerClick());
    }

    /// <summary>Presses the element as a click on it would.</summary>
    internal static void Click(GameObject target) => Notify<IPointerClickHandler>(target, static handler => handler.OnPointerClick());

    /// <summary>Tells every live handler of the event on the object.</summary>
    private static void Notify<T>(GameObject target, Action<T> tell) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled) tell(handler);
    }

    /// <summary>The nearest object, the hit one or an ancestor, with a component that handles the event; all its handlers hear it.</summary>
    internal static GameObject? HandlerObject<T>(GameObject from) where T : class
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    /// <summary>The canvas point at the centre of an element, where a click lands on it.</summary>
    public static Vector2 CenterOf(GameObject element) => LayoutRect.RectOf(element.Transform).Center;
}
