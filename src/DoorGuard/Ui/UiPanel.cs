using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Leaderboard;

namespace DoorGuard.Ui;

/// <summary>
/// The one way a panel is shown and hidden: it fades with <see cref="PanelFade.ShowCanvasGroup(CanvasGroup, bool, Action?, bool)"/>
/// (or switches at once when <see cref="Fades"/> is off) and knows where it stands. The open panels form one
/// stack; the topmost takes the actions before anything else: Back closes it (or does what <see cref="OnBack"/>
/// says) and Confirm presses its <see cref="MainButton"/>. The scene reads actions through <see cref="ActionFree"/>.
/// </summary>
public class UiPanel : Component
{
    /// <summary>The tag of a screen's button focused first when no panel is open (the main screen's Play).</summary>
    public const string DefaultFocusTag = "DefaultFocus";

    private static readonly InputAction[] Actions = Enum.GetValues<InputAction>();

    private sealed class Stack
    {
        public readonly List<UiPanel> Open = [];
        /// <summary>The frame in which a panel last took actions, and which it took.</summary>
        public int TakenFrame = -1;
        public uint Taken;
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

    /// <summary>Off for panels that appear at once, as the pause menu and the end screens do.</summary>
    public bool Fades = true;

    /// <summary>
    /// A modal panel holds every action while open. A side panel only takes Back (which closes it) and
    /// leaves the rest to the scene, so the verdicts still work beside it.
    /// </summary>
    public bool Modal = true;

    /// <summary>What Back does on this panel; hiding it when unset.</summary>
    public Action? OnBack;

    /// <summary>The button Confirm presses.</summary>
    public Button? MainButton;

    public PanelState State { get; private set; } = PanelState.Hidden;

    public bool IsOpen => State is PanelState.Showing or PanelState.Shown;

    /// <summary>The open panel shown last, which takes the actions.</summary>
    public static UiPanel? Topmost => Panels.Value.Open.Count > 0 ? Panels.Value.Open[^1] : null;

    /// <summary>Whether a panel that holds every action is open.</summary>
    public static bool ModalOpen
    {
        get
        {
            foreach (var panel in Panels.Value.Open)
                if (panel.Modal) return true;
            return false;
        }
    }

    /// <summary>
    /// The action was asked for this frame and belongs to the scene: no modal panel is open, no side panel
    /// takes it, and no panel took it this frame (a panel closed by this very Back keeps it).
    /// </summary>
    public static bool ActionFree(InputAction action)
    {
        var panels = Panels.Value;
        var engine = GameEngine.Current;
        if (!engine.Input.Pressed(action)) return false;
        if (panels.TakenFrame == engine.Clock.FrameCount && (panels.Taken & InputFrame.Bit(action)) != 0) return false;
        foreach (var panel in panels.Open)
            if (panel.Modal || action == InputAction.Back) return false;
        return true;
    }

    /// <summary>Shows the panel object through its panel component.</summary>
    public static void Open(GameObject? panel) => Set(panel, true);

    public static void Close(GameObject? panel) => Set(panel, false);

    /// <summary>Shows or hides the panel object; one built without a panel component is switched plainly, and logged.</summary>
    public static void Set(GameObject? panel, bool shown)
    {
        if (panel is null) return;
        if (panel.GetComponent<UiPanel>() is { } owner)
        {
            if (shown) owner.Show();
            else owner.Hide();
            return;
        }
        Log.Error($"{panel.Name} is shown as a panel but has none");
        panel.SetActive(shown);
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
        if (!Fades)
        {
            GameObject.SetActive(true);
            // Switched on under an inactive parent, OnEnable has not run.
            if (State == PanelState.Hidden) Opened(PanelState.Shown);
            return;
        }
        Opened(PanelState.Showing);
        Fade(true, _shown);
    }

    public void Hide()
    {
        if (!IsOpen) return;
        if (!Fades)
        {
            GameObject.SetActive(false);
            OnDisable();
            return;
        }
        State = PanelState.Hiding;
        Panels.Value.Open.Remove(this);
        Fade(false, _hidden);
    }

    /// <summary>
    /// Answers an action given to this panel as the topmost; true when it took the action. Back closes
    /// (or runs <see cref="OnBack"/>), Confirm presses the main button.
    /// </summary>
    protected virtual bool OnKey(InputAction action)
    {
        switch (action)
        {
            case InputAction.Back:
                if (OnBack is not null) OnBack();
                else Hide();
                return true;
            // Enter in an open text field is the field's new line.
            case InputAction.Confirm when MainButton is not null && MainButton.IsInteractable() && Engine.Ui.Keyboard is null:
                MainButton.OnPointerClick();
                return true;
            default:
                return false;
        }
    }

    protected override void Update()
    {
        var panels = Panels.Value;
        var frame = Engine.Clock.FrameCount;
        // A panel opened by this frame's action waits for the next one; one closed by it leaves the
        // action to none beneath.
        if (Topmost != this || _openedFrame == frame || panels.TakenFrame == frame) return;
        panels.TakenFrame = frame;
        panels.Taken = Modal ? uint.MaxValue : InputFrame.Bit(InputAction.Back);
        foreach (var action in Actions)
            if (Engine.Input.Pressed(action) && OnKey(action)) return;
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
