using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>
/// Lets keys and pads reach every button the pointer could: the arrows move a visible focus to the nearest
/// button that way, Next and Previous step through them in reading order, Confirm presses the focused one.
/// A button counts when it is interactable and the topmost element at its centre is its own, so a panel's
/// shade keeps the focus on the panel. The focus appears with the first move and hides at a pointer press;
/// while a text field is open the keys are the field's. An arrow a scene reads itself (the verdicts, the
/// pages) is claimed by it and moves no focus; a move that finds no button leaves its action to the scene.
/// </summary>
public sealed class UiFocus
{
    public const int SortingOrder = 3000;
    private const float RingGap = 8f;
    private const float RingWidth = 6f;
    /// <summary>Buttons whose centres lie this close in height share a row of the reading order.</summary>
    private const float RowHeight = 40f;
    /// <summary>How far sideways, for each step ahead, a button may lie and still count as lying that way.</summary>
    private const float ConeWidth = 1.5f;

    private static readonly (InputAction Action, Vector2 Direction)[] Arrows =
    [
        (InputAction.Left, new Vector2(-1f, 0f)),
        (InputAction.Right, new Vector2(1f, 0f)),
        (InputAction.Up, new Vector2(0f, -1f)),
        (InputAction.Down, new Vector2(0f, 1f)),
    ];

    private readonly UiSystem _ui;
    private readonly List<GameObject> _reachable = [];
    private readonly List<CanvasRect> _rects = [];
    private readonly List<int> _order = [];
    private readonly Comparison<int> _readingOrder;
    private uint _claims;
    private GameObject? _ring;
    private LayoutRect? _frame;

    internal UiFocus(UiSystem ui)
    {
        _ui = ui;
        _readingOrder = (a, b) =>
        {
            var (ca, cb) = (_rects[a].Center, _rects[b].Center);
            var row = MathF.Round(ca.Y / RowHeight).CompareTo(MathF.Round(cb.Y / RowHeight));
            return row != 0 ? row : ca.X.CompareTo(cb.X);
        };
    }

    /// <summary>Whether the player is moving a focus with keys or a pad, and it is drawn.</summary>
    public bool Visible { get; private set; }

    /// <summary>The focused button while the focus is shown.</summary>
    public GameObject? Focused => Visible ? _ui.Selected : null;

    /// <summary>The button focused first, when the player starts moving (a panel's main button); the first in reading order otherwise.</summary>
    public Func<GameObject?>? Preferred { get; set; }

    public Color RingColor { get; set; } = new(0.96f, 0.77f, 0.19f);

    /// <summary>The scene reads this arrow itself in this frame; from the next frame on it moves no focus until claimed no more.</summary>
    public void Claim(InputAction action) => _claims |= InputFrame.Bit(action);

    internal void Dispatch(GameInput input)
    {
        var claimed = _claims;
        _claims = 0u;
        if (input.PointerPressed || _ui.Keyboard is not null) Visible = false;
        if (_ui.Keyboard is null && (Visible || AskedToMove(input, claimed))) Move(input, claimed);
        Place();
    }

    private static bool AskedToMove(GameInput input, uint claimed)
    {
        if (input.Pressed(InputAction.Next) || input.Pressed(InputAction.Previous)) return true;
        foreach (var (action, _) in Arrows)
            if (input.Pressed(action) && (claimed & InputFrame.Bit(action)) == 0) return true;
        return false;
    }

    private void Move(GameInput input, uint claimed)
    {
        FindReachable();
        var at = Visible && _ui.Selected is { } selected ? _reachable.IndexOf(selected) : -1;
        // The focused button went under a panel or away: the focus goes on from where the player now is.
        if (Visible && at < 0) at = Focus(Start());
        if (input.Pressed(InputAction.Next) || input.Pressed(InputAction.Previous))
        {
            var forward = input.Pressed(InputAction.Next);
            at = Focus(at < 0 ? Start() : Cycle(at, forward ? 1 : -1));
            input.Take(forward ? InputAction.Next : InputAction.Previous);
        }
        foreach (var (action, direction) in Arrows)
        {
            if (!input.Pressed(action) || (claimed & InputFrame.Bit(action)) != 0) continue;
            var target = at < 0 ? Start() : Toward(at, direction);
            if (target < 0) continue;
            at = Focus(target);
            input.Take(action);
        }
        if (at >= 0 && Visible && input.Pressed(InputAction.Confirm))
        {
            input.Take(InputAction.Confirm);
            UiSystem.Click(_reachable[at]);
        }
    }

    private int Focus(int index)
    {
        Visible = index >= 0;
        if (Visible) _ui.Selected = _reachable[index];
        return index;
    }

    private int Start()
    {
        if (_reachable.Count == 0) return -1;
        if (Preferred?.Invoke() is { } preferred && _reachable.IndexOf(preferred) is >= 0 and var index) return index;
        SortReadingOrder();
        return _order[0];
    }

    private int Cycle(int from, int step)
    {
        SortReadingOrder();
        var place = _order.IndexOf(from);
        return _order[(place + step + _order.Count) % _order.Count];
    }

    /// <summary>The nearest button ahead in the direction, a step sideways counting double; −1 when there is none that way.</summary>
    private int Toward(int from, Vector2 direction)
    {
        var origin = _rects[from].Center;
        var best = -1;
        var bestCost = float.MaxValue;
        for (var i = 0; i < _reachable.Count; i++)
        {
            if (i == from) continue;
            var offset = _rects[i].Center - origin;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            // Within a cone about the direction: a button far off to the side is not "that way".
            if (along <= 1f || across > ConeWidth * along) continue;
            var cost = along + 2f * across;
            if (cost < bestCost) (best, bestCost) = (i, cost);
        }
        return best;
    }

    private void SortReadingOrder()
    {
        _order.Clear();
        for (var i = 0; i < _reachable.Count; i++) _order.Add(i);
        _order.Sort(_readingOrder);
    }

    private void FindReachable()
    {
        _reachable.Clear();
        _rects.Clear();
        var items = _ui.Walk();
        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i].CatchesPointer) continue;
            var owner = UiSystem.HandlerObject<IPointerClickHandler>(items[i].Graphic.GameObject);
            if (owner is null || _reachable.Contains(owner) || owner.GetComponent<Button>() is not { } button || !button.IsInteractable()) continue;
            var rect = LayoutRect.RectOf(owner.Transform);
            if (TopmostAt(items, rect.Center) != owner) continue;
            _reachable.Add(owner);
            _rects.Add(rect);
        }
    }

    private static GameObject? TopmostAt(IReadOnlyList<UiItem> items, Vector2 point)
    {
        for (var i = items.Count - 1; i >= 0; i--)
            if (items[i].CatchesPointer && items[i].Contains(point)) return UiSystem.HandlerObject<IPointerClickHandler>(items[i].Graphic.GameObject);
        return null;
    }

    private void Place()
    {
        if (!Visible || _ui.Selected is not { IsDestroyed: false } focused)
        {
            if (_ring is { IsDestroyed: false }) _ring.SetActive(false);
            return;
        }
        if (_ring is null || _ring.IsDestroyed) BuildRing();
        _ring!.SetActive(true);
        var rect = LayoutRect.RectOf(focused.Transform);
        var grow = RingGap + RingWidth;
        _frame!.AnchoredPosition = rect.Min - new Vector2(grow);
        _frame.SizeDelta = rect.Size + new Vector2(2f * grow);
    }

    private void BuildRing()
    {
        _ring = new GameObject("FocusRing");
        _ring.KeepAcrossLoads();
        _ring.Add(new Canvas { SortingOrder = SortingOrder });
        var frame = new GameObject("Frame", _ring.Transform);
        _frame = frame.Add(new LayoutRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero });
        Bar(frame.Transform, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, RingWidth), new Vector2(0.5f, 0f));
        Bar(frame.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, RingWidth), new Vector2(0.5f, 1f));
        Bar(frame.Transform, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(RingWidth, 0f), new Vector2(0f, 0.5f));
        Bar(frame.Transform, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(RingWidth, 0f), new Vector2(1f, 0.5f));
    }

    private void Bar(Transform frame, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 pivot)
    {
        var bar = new GameObject("Bar", frame);
        bar.Add(new LayoutRect { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, SizeDelta = size });
        bar.Add(new Image { Color = RingColor, CornerRadius = RingWidth / 2f, RaycastTarget = false });
    }
}
