using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Leaderboard;

namespace DoorGuard.Ui;

/// <summary>
/// A panel that fades in and out with <see cref="PanelFade.ShowCanvasGroup(CanvasGroup, bool, Action?, bool)"/>
/// and knows where it stands in the fade. The topmost open panel takes the keys before anything else:
/// Escape closes it unless a panel answers the key itself. The scene reads keys through <see cref="KeyFree"/>.
/// </summary>
public class UiPanel : Component
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private sealed class Stack
    {
        public readonly List<UiPanel> Open = [];
        /// <summary>The frame in which a panel last took the keys.</summary>
        public int TakenFrame = -1;
    }

    private static readonly RunLocal<Stack> Panels = new(() => new Stack());

    private readonly Action _shown;
    private readonly Action _hidden;
    private int _openedFrame;

    public UiPanel()
    {
        // A fade that ends after the panel was switched some other way leaves the state alone.
        _shown = () => { if (State == PanelState.Showing) State = PanelState.Shown; };
        _hidden = () => { if (State == PanelState.Hiding) State = PanelState.Hidden; };
    }

    /// <summary>The group faded; the one on the panel's own object unless set.</summary>
    public CanvasGroup? Group;

    public PanelState State { get; private set; } = PanelState.Hidden;

    public bool IsOpen => State is PanelState.Showing or PanelState.Shown;

    /// <summary>The open panel shown last, which takes the keys.</summary>
    public static UiPanel? Topmost => Panels.Value.Open.Count > 0 ? Panels.Value.Open[^1] : null;

    /// <summary>
    /// The key went down this frame and belongs to the scene: no panel is open and none took the keys
    /// this frame (a panel closed by this very Escape keeps it).
    /// </summary>
    public static bool KeyFree(Key key)
    {
        var panels = Panels.Value;
        var engine = GameEngine.Current;
        return engine.Input.GetKeyDown(key) && panels.Open.Count == 0 && panels.TakenFrame != engine.Clock.FrameCount;
    }

    protected override void Awake() => Group ??= GetComponent<CanvasGroup>();

    // A panel built visible, or switched on without a fade, counts as open; one switched off as closed.
    protected override void OnEnable()
    {
        if (State == PanelState.Hidden) Opened(PanelState.Shown);
    }

    protected override void OnDisable()
    {
        if (State == PanelState.Hidden) return;
        State = PanelState.Hidden;
        Panels.Value.Open.Remove(this);
    }

    public void Show()
    {
        if (IsOpen) return;
        Opened(PanelState.Showing);
        Fade(true, _shown);
    }

    public void Hide()
    {
        if (!IsOpen) return;
        State = PanelState.Hiding;
        Panels.Value.Open.Remove(this);
        Fade(false, _hidden);
    }

    /// <summary>Answers a key given to this panel as the topmost; true when it took the key. Escape closes.</summary>
    protected virtual bool OnKey(Key key)
    {
        if (key != Key.Escape) return false;
        Hide();
        return true;
    }

    protected override void Update()
    {
        var panels = Panels.Value;
        var frame = Engine.Clock.FrameCount;
        // A panel opened by this frame's key waits for the next one.
        if (Topmost != this || _openedFrame == frame) return;
        panels.TakenFrame = frame;
        foreach (var key in Keys)
            if (Engine.Input.GetKeyDown(key) && OnKey(key)) return;
    }

    protected override void OnDestroy() => Panels.Value.Open.Remove(this);

    private void Opened(PanelState state)
    {
        State = state;
        _openedFrame = Engine.Clock.FrameCount;
        var open = Panels.Value.Open;
        open.Remove(this);
        open.Add(this);
    }

    private void Fade(bool state, Action onFinish)
    {
        if (Group is not null) PanelFade.ShowCanvasGroup(Group, state, onFinish, noReAnim: false);
        else PanelFade.ShowCanvasGroup(GameObject, state, onFinish, noReAnim: false);
    }
}
