/*
 * Polls the scheduler each frame for a due notification and animates it as a card at the top of
 * the window. Awake builds the hidden screen once; Show fills in its texts and tint, restarts the
 * timer and reveals it. Update then derives position and opacity from _elapsed alone, and hides
 * the screen when the time is up.
 */
using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>Shows a due notification as a card that slides down from the top of the window, stays a while and fades.</summary>
public sealed class NotificationNotice : Component
{
    /// <summary>
    /// The whole time on screen, with the slide in and the fade out included.
    /// </summary>
    public const float ShowSeconds = 5f;
    public const int SortingOrder = 1900;
    private const float SlideSeconds = 0.35f;
    private const float Height = 170f;

    private static readonly Color CardColor = Color.FromHex("#F4F6FB");
    private static readonly Color TitleColor = Color.FromHex("#1E2233");
    private static readonly Color TextColor = Color.FromHex("#4A5068");

    /// <summary>
    /// Must be set before the first Update, which uses it unchecked; the scheduler sets it in the
    /// initializer as it adds this component.
    /// </summary>
    internal LocalNotificationScheduler Scheduler = null!;

    private GameObject _screen = null!;
    private CanvasGroup _group = null!;
    private LayoutRect _card = null!;
    private Image _icon = null!;
    private Text _title = null!;
    private Text _text = null!;
    private float _elapsed;

    public bool IsShowing => _screen.ActiveSelf;
    public string Title => _title.Value;
    public string Message => _text.Value;

    protected override void Awake() => Build();

    protected override void Update()
    {
        // Asked even while a card is showing: a newly due notification replaces its contents and
        // starts the timer over. TakeDue forgets what it returns, so each is shown once.
        if (Scheduler.TakeDue(Engine.WallClock.Now) is { } due) Show(due);
        if (!_screen.ActiveSelf) return;
        // Unscaled time keeps the card moving and closing when game time is slowed or stopped.
        _elapsed += Engine.Clock.UnscaledDeltaTime;
        if (_elapsed >= ShowSeconds)
        {
            _screen.SetActive(false);
            return;
        }
        var slide = MathF.Min(_elapsed / SlideSeconds, 1f);
        // Stays at 1 until 4.65 seconds, then falls to 0 at 5.
        var fade = MathF.Min((ShowSeconds - _elapsed) / SlideSeconds, 1f);
        // Eases out from -170, just above the window, to 40 below its top edge. Halfway through
        // the slide the factor is 1 - 0.5 * 0.5 = 0.75, which gives -170 + 210 * 0.75 = -12.5.
        _card.AnchoredPosition = new Vector2(0f, -Height + (Height + 40f) * (1f - (1f - slide) * (1f - slide)));
        _group.Alpha = fade;
    }

    private void Show(LocalNotification notification)
    {
        _title.Value = notification.Title;
        _text.Value = notification.Text;
        _icon.Color = notification.IconColor;
        _elapsed = 0f;
        _screen.SetActive(true);
        Log.Info($"notification shown: {notification.Title}");
    }

    private void Build()
    {
        _screen = new GameObject("NoticeScreen", Transform);
        _screen.Add(new Canvas { SortingOrder = SortingOrder });
        var card = new GameObject("Notice", _screen.Transform);
        _card = card.AddComponent<LayoutRect>();
        _card.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, Height));
        _card.Pivot = new Vector2(0.5f, 0f);
        // One group fades the card with its icon and texts together, and lets clicks through to
        // the game underneath.
        _group = card.Add(new CanvasGroup { BlocksRaycasts = false });
        card.Add(new Image { Color = CardColor, CornerRadius = 28f, RaycastTarget = false });
        _icon = Child(card.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(85f, 0f), new Vector2(90f, 90f))
            .Add(new Image { Color = Color.White, CornerRadius = 24f, RaycastTarget = false });
        _title = Child(card.Transform, "Title", new Vector2(0f, 0.5f), new Vector2(520f, -32f), new Vector2(700f, 56f))
            .Add(new Text { FontSize = 44f, Color = TitleColor, Align = TextAlign.Left });
        _text = Child(card.Transform, "Text", new Vector2(0f, 0.5f), new Vector2(520f, 30f), new Vector2(700f, 60f))
            .Add(new Text { FontSize = 34f, Color = TextColor, Align = TextAlign.Left, Wrap = true });
        // Hidden only after everything is built; Update does no animation until Show turns the
        // screen on.
        _screen.SetActive(false);
    }

    private static GameObject Child(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var child = new GameObject(name, parent);
        child.AddComponent<LayoutRect>().Place(anchor, position, size);
        return child;
    }
}
