/*
 * Assembles the level's whole canvas in one pass and hands back a LevelHud holding the parts that
 * are needed later. Build makes the wanted card, progress, money and patience panels first, then
 * the verdict buttons, the controls and the bonus note, and the end screens last. Later pieces lie
 * over earlier ones, so the pause menu covers the verdicts and the end screens cover everything.
 * The private helpers give each piece one shared anchor and pivot, while StopFace and PassFace are
 * public so that the same buttons can be built on another parent.
 */
using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>The level's interface on the 1920×1080 canvas: wanted display, coin counters, reaction line, verdict buttons, end screens.</summary>
public sealed class LevelHud
{
    /// <summary>
    /// The width of the full patience bar. The panel around it is 24 units wider, which leaves 12
    /// on each side of the fill.
    /// </summary>
    public const float LineWidth = 720f;
    public const string StopButtonName = "StopButton";
    public const string PassButtonName = "PassButton";
    public const string WantedViewName = "WantedView";
    private static readonly Vector2 VerdictSize = new(380f, 170f);

    public const string WantedNoticeName = "NewWanted";
    public const string LevelLabelName = "LevelNumber";
    public const string CountLabelName = "JudgedCount";

    public const string BonusNoteName = "LocationBonus";

    /// <summary>
    /// Private, so an instance comes only from Build and its parts belong to one canvas.
    /// </summary>
    private LevelHud(Text gold, Text silver, LayoutRect line, GameObject win, GameObject fail, LevelInterface gui, GameObject[] playButtons, ButtonEffect? passButton, LevelProgress progress, GameObject bonusNote)
    {
        BonusNote = bonusNote;
        Progress = progress;
        PassButton = passButton;
        GoldLabel = gold;
        SilverLabel = silver;
        ReactionLine = line;
        WinScreen = win;
        FailScreen = fail;
        Gui = gui;
        PlayButtons = playButtons;
    }

    public Text GoldLabel { get; }
    public Text SilverLabel { get; }
    /// <summary>
    /// The red fill itself, not the dark panel around it.
    /// </summary>
    public LayoutRect ReactionLine { get; }
    public GameObject WinScreen { get; }
    public GameObject FailScreen { get; }
    public LevelInterface Gui { get; }
    /// <summary>The verdict buttons and the controls, which a tutorial page hides.</summary>
    public GameObject[] PlayButtons { get; }
    /// <summary>The level number and the judged count at the top.</summary>
    public LevelProgress Progress { get; }
    /// <summary>Says an owned location pays more; hidden until the level finds it does.</summary>
    public GameObject BonusNote { get; }
    /// <summary>The pass verdict's press effect.</summary>
    public ButtonEffect? PassButton { get; }

    /// <summary>
    /// The level transform is passed on only as the parent of the fail screen's camera; everything
    /// else hangs under the new canvas.
    /// </summary>
    public static LevelHud Build(LevelController gc, TargetPersonDisplay display, RenderTexture wantedView, Transform level, DoorModules modules)
    {
        var canvas = new GameObject("LevelCanvas");
        canvas.Add(new Canvas());
        var root = canvas.Transform;

        var wanted = Panel(root, "WantedPanel", UiKit.TopLeft, new Vector2(32f, 32f), new Vector2(340f, 430f), Palette.HudPanel);
        Label(wanted, "Title", Strings.Wanted, 44f, Palette.Gold, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(300f, 56f));
        var view = Element(wanted, WantedViewName, new Vector2(0.5f, 0f), new Vector2(0f, 78f), new Vector2(300f, 300f));
        // Shows the texture passed in by the caller. Whatever draws into wantedView appears here,
        // and nothing in this method renders it.
        view.GameObject.Add(new Image { Texture = wantedView, CornerRadius = 16f, RaycastTarget = false });
        Label(wanted, "Hint", Strings.WantedHint, 26f, Palette.Paper, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(300f, 40f));
        // Beside the title, outside the card: inside it the badge covered the wanted person's head.
        var badge = UiKit.Panel(wanted, WantedNoticeName, UiKit.TopRight, new Vector2(10f, 12f), new Vector2(150f, 60f), Palette.Danger, 30f, pivot: UiKit.TopLeft);
        UiKit.Caption(badge.Transform, "Caption", Strings.NewWanted, UiKit.Center, Vector2.Zero, new Vector2(150f, 60f), 34f, Palette.Paper);
        // The card's own background image is passed as the frame, so the notice works on the panel
        // already on screen and needs no extra border.
        wanted.GameObject.Add(new WantedNotice { Display = display, Badge = badge.GameObject, Frame = wanted.GameObject.GetComponent<Image>(), Flash = Palette.Danger });

        var progress = Panel(root, "Progress", UiKit.Top, new Vector2(0f, 24f), new Vector2(380f, 120f), Palette.HudPanel);
        var levelLabel = UiKit.Label(progress, LevelLabelName, "", UiKit.Top, new Vector2(0f, 8f), new Vector2(360f, 48f), 38f, Palette.Gold, pivot: UiKit.Top);
        var countLabel = UiKit.Label(progress, CountLabelName, "", UiKit.Top, new Vector2(0f, 56f), new Vector2(360f, 56f), 50f, Palette.Paper, pivot: UiKit.Top);
        // The labels are made first because the component needs them; they stay empty until
        // something writes to them.
        var counts = progress.GameObject.Add(new LevelProgress { Controller = gc, LevelLabel = levelLabel, CountLabel = countLabel });

        var money = Panel(root, "MoneyPanel", UiKit.TopRight, new Vector2(-32f, 32f), new Vector2(300f, 170f), Palette.HudPanel);
        // The rows run from 20 to 80 and from 92 to 152, which fits the 170-unit panel; a third
        // currency would need a taller one.
        var gold = Counter(money, "Gold", EffectTemplates.GoldCoin, 20f);
        var silver = Counter(money, "Silver", EffectTemplates.SilverCoin, 92f);

        // The caption sits inside the dark panel, so it reads on light floors too.
        var line = Panel(root, "ReactionLine", UiKit.Bottom, new Vector2(0f, -50f), new Vector2(LineWidth + 24f, 100f), Palette.HudPanel);
        Label(line, "Caption", Strings.Patience, 30f, Palette.Paper, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(400f, 38f));
        var fill = Element(line, "MaskRedLine", new Vector2(0f, 1f), new Vector2(12f, -32f), new Vector2(LineWidth, 36f));
        // Element pinned the bar by its bottom-left corner; the pivot now moves to the middle of
        // the left edge. A change of width or horizontal scale then keeps the left end still and
        // moves only the right one.
        fill.Pivot = new Vector2(0f, 0.5f);
        // A radius of 18 is half the bar's height of 36, which makes its ends fully round.
        fill.GameObject.Add(new Image { Color = Palette.Danger, CornerRadius = 18f, RaycastTarget = false });

        // Stop answers the controller's NoButton and pass its YesButton; swapping them would turn
        // every verdict around.
        var stop = Verdict(StopFace(root, gc.NoButton), InputAction.Stop);
        var pass = Verdict(PassFace(root, gc.YesButton), InputAction.Pass);
        // Called after the verdict buttons, so that the shades of the pause menu and the countdown
        // lie over them and take their presses.
        var (gui, controls) = LevelControls.Build(root, gc, modules);

        // The progress panel ends at 24 + 120 = 144, so the note at 220 stays clear of it.
        var bonus = UiKit.Panel(root, BonusNoteName, UiKit.Top, new Vector2(0f, 220f), new Vector2(760f, 56f), Palette.HudPanel, 28f, pivot: UiKit.Top);
        UiKit.Caption(bonus.Transform, "Text", Strings.LocationBonus, UiKit.Center, Vector2.Zero, new Vector2(740f, 50f), 30f, Palette.GoLight);
        bonus.GameObject.SetActive(false);

        // Built last, so their shades cover the HUD and the controls, the pause button included.
        var win = LevelEndScreensBuilder.Win(root);
        var fail = LevelEndScreensBuilder.Fail(root, level);
        // PlayButtons comes out as stop, pass, pause, temperature, energy. Code that hides them
        // has to go through this list, because the controls are not given the verdicts' tag here.
        return new LevelHud(gold, silver, fill, win, fail, gui, [stop, pass, .. controls], pass.GetComponent<ButtonEffect>(), counts, bonus.GameObject);
    }

    // The HUD pins each element by its own corner or edge to the same point of its parent.
    private static LayoutRect Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiKit.Element(parent, name, anchor, position, size, pivot: anchor).GetComponent<LayoutRect>()!;

    /// <summary>
    /// One anchor serves as both anchor and pivot, so offsets point inwards from the edge: -32 at
    /// the right edge, 32 at the top. The money panel, 300 wide at -32, therefore spans 32 to 332
    /// units from the right.
    /// </summary>
    private static Transform Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour) =>
        UiKit.Panel(parent, name, anchor, position, size, colour, pivot: anchor).Transform;

    /// <summary>
    /// Here size is the height of the lettering and box the area it is laid out in, unlike Element
    /// and Panel, where size is the area.
    /// </summary>
    private static Text Label(Transform parent, string name, Caption caption, float size, Color colour, Vector2 anchor, Vector2 position, Vector2 box) =>
        UiKit.Caption(parent, name, caption, anchor, position, box, size, colour, pivot: anchor);

    /// <summary>
    /// The icon ends at 24 + 60 = 84 and the number starts at 100. Only the number is returned,
    /// since the icon needs no later change.
    /// </summary>
    private static Text Counter(Transform panel, string name, Sprite coin, float top)
    {
        var icon = Element(panel, name + "Icon", UiKit.TopLeft, new Vector2(24f, top), new Vector2(60f, 60f));
        icon.GameObject.Add(new Image { Sprite = coin, RaycastTarget = false });
        return UiKit.Label(panel, name + "Label", "0", UiKit.TopLeft, new Vector2(100f, top), new Vector2(180f, 60f), 48f, Palette.Paper, TextAlign.Left, pivot: UiKit.TopLeft);
    }

    /// <summary>The stop button's look and place on a full-canvas parent; the tutorial shows a still copy.</summary>
    public static Button StopFace(Transform root, Action verdict) =>
        ButtonFactory.Create(root, StopButtonName, Strings.Stop, UiKit.BottomLeft, new Vector2(40f, -40f), VerdictSize, Palette.Danger, verdict, hint: Caption.Same("\u2190"), pivot: UiKit.BottomLeft);

    /// <summary>The pass button's look and place on a full-canvas parent.</summary>
    public static Button PassFace(Transform root, Action verdict) =>
        ButtonFactory.Create(root, PassButtonName, Strings.Pass, UiKit.BottomRight, new Vector2(-40f, -40f), VerdictSize, Palette.Go, verdict, hint: Caption.Same("\u2192"), pivot: UiKit.BottomRight);

    // Tagged so that the level's end hides both verdicts; the arrow key plays the button's press as a click would.
    private static GameObject Verdict(Button button, InputAction key)
    {
        button.GameObject.Tag = LevelController.ButtonTag;
        // The key is tied to the button's effect and not to the controller, so the button must
        // already be built when this runs.
        button.GameObject.Add(new KeyPlaysEffect { Action = key, Effect = button.GetComponent<ButtonEffect>() });
        return button.GameObject;
    }
}
