/*
 * Plays a wordless, timed video card for its service and reports how a play ended. Awake builds
 * the screen once and leaves it hidden; Play resets the clock and shows it, Update moves the clock
 * on and redraws, and End hides the screen and hands the result to Service. IsPlaying gates both
 * the update and the skip, so the video's clock stands still outside a play. Service must be set
 * before the first Update, which calls it even when nothing plays.
 */
using System.Numerics;
using static DoorGuard.Engine.OverlayBox;

namespace DoorGuard.Engine;

/// <summary>
/// The local service's rewarded video: the window dims, an animated card plays for a few seconds with
/// a countdown and a progress bar, and a skip button appears after a short while. It has no words,
/// so it reads the same in every language of the game.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public const float VideoSeconds = 5f;
    public const float SkipAfterSeconds = 2f;
    /// <summary>How long a failing video shows before it gives up.</summary>
    public const float FailAfterSeconds = 0.6f;
    public const int SortingOrder = 2000;
    private const float PopSeconds = 0.25f;
    private const float BounceHeight = 150f;

    /// <summary>
    /// Ready-made strings, so the countdown makes no new string per frame; its index is clamped to
    /// these ten entries.
    /// </summary>
    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static readonly Color Dim = new(0.02f, 0.02f, 0.05f, 0.88f);
    private static readonly Color CardColor = Color.FromHex("#171B2B");
    private static readonly Color SkyFrom = Color.FromHex("#FF8A5B");
    private static readonly Color SkyTo = Color.FromHex("#6A5BFF");
    private static readonly Color Ground = Color.FromHex("#2FB37A");
    private static readonly Color Ball = Color.FromHex("#FFD23F");
    private static readonly Color Badge = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Track = new(1f, 1f, 1f, 0.15f);
    private static readonly Sprite SkipIcon = new("Skip", [
        Shape.Triangle(new Vector2(-0.42f, 0.3f), new Vector2(-0.42f, -0.3f), new Vector2(-0.02f, 0f), Color.White),
        Shape.Triangle(new Vector2(-0.02f, 0.3f), new Vector2(-0.02f, -0.3f), new Vector2(0.38f, 0f), Color.White),
        Shape.Rect(new Vector2(0.42f, 0f), new Vector2(0.08f, 0.6f), Color.White),
    ]);

    internal LocalRewardedVideoService Service = null!;

    /// <summary>
    /// Filled by Build from Awake, so Play relies on Awake having run.
    /// </summary>
    private GameObject _screen = null!;
    private Transform _card = null!;
    private Image _sky = null!;
    private LayoutRect _ball = null!;
    private Image _progress = null!;
    private Text _countdown = null!;
    private GameObject _skip = null!;
    private float _elapsed;
    private bool _fails;

    public bool IsPlaying { get; private set; }
    /// <summary>The skip button, shown once the video may be skipped.</summary>
    public GameObject SkipButton => _skip;

    /// <summary>Plays one video; a failing one gives up after a moment.</summary>
    internal void Play(bool fails)
    {
        _fails = fails;
        _elapsed = 0f;
        IsPlaying = true;
        _skip.SetActive(false);
        _screen.SetActive(true);
        // Draws time zero at once, so the card starts at its small scale and not at the size the
        // last play left.
        Animate();
    }

    /// <summary>The skip button's action.</summary>
    public void Skip()
    {
        // End hides just the screen and leaves the button's own active flag set, so IsPlaying
        // refuses a skip after the end, and the flag refuses one before SkipAfterSeconds.
        if (IsPlaying && _skip.ActiveSelf) End(ShowResult.Skipped);
    }

    protected override void Awake() => Build();

    protected override void Update()
    {
        var deltaTime = Engine.Clock.UnscaledDeltaTime;
        // Runs before the IsPlaying test, so the service gets time between videos too, and a Play
        // made inside Tick is advanced in this same frame.
        Service.Tick(deltaTime);
        if (!IsPlaying) return;
        // Created with the engine, so it reads the keys before any scene: Escape skips once skipping is allowed.
        var escape = Engine.Input.Pressed(InputAction.Back);
        Engine.Input.TakeKeys();
        if (escape && _skip.ActiveSelf)
        {
            Skip();
            // Going on would let a frame that also passes VideoSeconds end the video twice,
            // Skipped and then Finished.
            return;
        }
        _elapsed += deltaTime;
        if (_fails && _elapsed >= FailAfterSeconds) End(ShowResult.Failed);
        else if (!_fails && _elapsed >= VideoSeconds) End(ShowResult.Finished);
        else Animate();
    }

    private void End(ShowResult result)
    {
        IsPlaying = false;
        _screen.SetActive(false);
        // Called last, so a Play started from inside Ended is not hidden again by the lines above.
        Service.Ended(result);
    }

    private void Animate()
    {
        // Eases out from 0.85 to 1 over PopSeconds: at 0.125 s pop is 0.5, the eased part 0.75 and
        // the scale 0.9625.
        var pop = MathF.Min(_elapsed / PopSeconds, 1f);
        var scale = 0.85f + 0.15f * (1f - (1f - pop) * (1f - pop));
        _card.LocalScale = new Vector3(scale, scale, 1f);
        // A failing video gets the pop only; sky, ball, bar, countdown and skip button are left as
        // they are.
        if (_fails) return;
        var t = _elapsed / VideoSeconds;
        _sky.Color = Color.Lerp(SkyFrom, SkyTo, t);
        // The ball crosses from -300 to 300 while its y runs between 120 and -30, y growing
        // downwards; the absolute sine gives one bounce every two thirds of a second.
        _ball.AnchoredPosition = new Vector2(-300f + 600f * t, 120f - BounceHeight * MathF.Abs(MathF.Sin(_elapsed * MathF.PI * 1.5f)));
        _progress.FillAmount = t;
        // Rounds up, so 4.2 s in shows 1; 0 is not reached, since Update ends the video at 5 s
        // without drawing it.
        _countdown.Value = Digits[Math.Clamp((int)MathF.Ceiling(VideoSeconds - _elapsed), 0, 9)];
        if (_elapsed >= SkipAfterSeconds && !_skip.ActiveSelf) _skip.SetActive(true);
    }

    private void Build()
    {
        _screen = new GameObject("VideoScreen", Transform);
        _screen.Add(new Canvas { SortingOrder = SortingOrder });
        Box(_screen.Transform, "Dim", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).Add(new Image { Color = Dim });

        var card = Box(_screen.Transform, "Card", Middle, Middle, Vector2.Zero, new Vector2(1000f, 620f));
        card.Add(new Image { Color = CardColor, CornerRadius = 32f, RaycastTarget = false });
        _card = card.Transform;

        var stage = Box(_card, "Stage", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 270f), new Vector2(940f, 480f));
        _sky = stage.Add(new Image { Color = SkyFrom, CornerRadius = 24f, RaycastTarget = false });
        Box(stage.Transform, "Ground", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(940f, 100f))
            .Add(new Image { Color = Ground, CornerRadius = 24f, RaycastTarget = false });
        var ball = Box(stage.Transform, "Ball", Middle, Middle, Vector2.Zero, new Vector2(110f, 110f));
        ball.Add(new Image { Color = Ball, CornerRadius = 55f, RaycastTarget = false });
        _ball = ball.GetComponent<LayoutRect>()!;

        var badge = Box(stage.Transform, "Countdown", Vector2.Zero, Vector2.Zero, new Vector2(70f, 70f), new Vector2(96f, 96f));
        badge.Add(new Image { Color = Badge, CornerRadius = 48f, RaycastTarget = false });
        _countdown = badge.Add(new Text { Value = "", FontSize = 56f, Color = Color.White });

        var track = Box(_card, "Progress", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -45f), new Vector2(940f, 18f));
        track.Add(new Image { Color = Track, CornerRadius = 9f, RaycastTarget = false });
        var fill = Box(track.Transform, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        _progress = fill.Add(new Image { Color = Ball, FillMethod = FillMethod.Horizontal, FillAmount = 0f, CornerRadius = 9f, RaycastTarget = false });

        _skip = Box(stage.Transform, "Skip", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-100f, 60f), new Vector2(150f, 76f));
        // Keeps RaycastTarget at its default, as the dim sheet does, while the pictures turn it
        // off so they do not catch the pointer over the button.
        _skip.Add(new Image { Color = Badge, CornerRadius = 38f });
        _skip.AddComponent<Button>().OnClick.AddPersistentListener(Skip);
        Box(_skip.Transform, "Icon", Middle, Middle, Vector2.Zero, new Vector2(70f, 44f)).Add(new Image { Sprite = SkipIcon, RaycastTarget = false });

        _screen.SetActive(false);
    }
}
