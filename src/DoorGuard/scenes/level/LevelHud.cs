/*
 * Lays out the level's canvas and keeps handles to the parts that change during play. Build is the
 * way in: it makes the canvas, then the panels, the verdict buttons and the end screens, and
 * passes the finished parts to the private constructor. The controller must already exist, since
 * the buttons are bound to its methods. The small helpers wrap UiKit and use the anchor as the
 * pivot too, so an offset is the distance between matching corners or edges, with y growing
 * downwards.
 */
using System.Numerics;
using DoorGuard.Level;
using DoorGuard.Platform;
using DoorGuard.Scenes.Kit;

namespace DoorGuard.Scenes.Level;

/// <summary>The level's interface on the 1920×1080 canvas: wanted display, coin counters, reaction line, verdict buttons, end screens.</summary>
public sealed class LevelHud
{
    /// <summary>
    /// Width of the full reaction line; code that shortens the line can measure against it.
    /// </summary>
    public const float LineWidth = 720f;
    public const string StopButtonName = "StopButton";
    public const string PassButtonName = "PassButton";
    public const string WantedViewName = "WantedView";
    private static readonly Vector2 VerdictSize = new(380f, 170f);

    private LevelHud(Text gold, Text silver, LayoutRect line, GameObject win, GameObject fail)
    {
        GoldLabel = gold;
        SilverLabel = silver;
        ReactionLine = line;
        WinScreen = win;
        FailScreen = fail;
    }

    public Text GoldLabel { get; }
    public Text SilverLabel { get; }
    /// <summary>
    /// This is the red fill, not the dark panel around it, although the panel's object is the one
    /// named "ReactionLine".
    /// </summary>
    public LayoutRect ReactionLine { get; }
    public GameObject WinScreen { get; }
    public GameObject FailScreen { get; }

    public static LevelHud Build(GameController gc, RenderTexture wantedView, Transform level)
    {
        var canvas = new GameObject("LevelCanvas");
        canvas.Add(new Canvas());
        var root = canvas.Transform;

        // The rows fit the height of 430: the title ends at 70, the picture takes 78 to 378, and
        // the hint takes 380 to 420.
        var wanted = Panel(root, "WantedPanel", UiKit.TopLeft, new Vector2(32f, 32f), new Vector2(340f, 430f), Palette.PanelDark);
        Label(wanted, "Title", "WANTED", 44f, Palette.Gold, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(300f, 56f));
        var view = Element(wanted, WantedViewName, new Vector2(0.5f, 0f), new Vector2(0f, 78f), new Vector2(300f, 300f));
        view.GameObject.Add(new Image { Texture = wantedView, CornerRadius = 16f, RaycastTarget = false });
        Label(wanted, "Hint", "stop this person", 26f, Palette.Paper, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(300f, 40f));

        var money = Panel(root, "MoneyPanel", UiKit.TopRight, new Vector2(-32f, 32f), new Vector2(300f, 170f), Palette.PanelDark);
        // Rows 60 high at 20 and 92 leave 12 between the two counters.
        var gold = Counter(money, "Gold", EffectTemplates.GoldCoin, 20f);
        var silver = Counter(money, "Silver", EffectTemplates.SilverCoin, 92f);

        // The panel is 24 wider than the fill, which starts at 12, so a margin of 12 shows at
        // either end; 60 against 36 gives the same above and below.
        var line = Panel(root, "ReactionLine", UiKit.Bottom, new Vector2(0f, -70f), new Vector2(LineWidth + 24f, 60f), Palette.PanelDark);
        // The negative offset lifts the caption out of the panel: it is 40 high and starts 44
        // above the top edge, so it ends 4 short of it.
        Label(line, "Caption", "patience", 30f, Palette.Paper, new Vector2(0.5f, 0f), new Vector2(0f, -44f), new Vector2(400f, 40f));
        var fill = Element(line, "MaskRedLine", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(LineWidth, 36f));
        // With the pivot on the left edge, a change of width moves the right end only and the line
        // shrinks towards the left.
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.GameObject.Add(new Image { Color = Palette.Danger, CornerRadius = 18f, RaycastTarget = false });

        // Each button's side matches the arrow in its hint: stop on the left, pass on the right.
        Verdict(root, StopButtonName, "STOP", "\u2190", UiKit.BottomLeft, new Vector2(40f, -40f), Palette.Danger, gc.noBtn);
        Verdict(root, PassButtonName, "PASS", "\u2192", UiKit.BottomRight, new Vector2(-40f, -40f), Palette.Go, gc.yesBtn);

        var win = LevelEndScreens.Win(root);
        // Needs the level as well, because the fail screen's camera is placed under it.
        var fail = LevelEndScreens.Fail(root, level);
        return new LevelHud(gold, silver, fill, win, fail);
    }

    // The HUD pins each element by its own corner or edge to the same point of its parent.
    private static LayoutRect Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiKit.Element(parent, name, anchor, position, size, pivot: anchor).GetComponent<LayoutRect>()!;

    private static Transform Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour) =>
        UiKit.Panel(parent, name, anchor, position, size, colour, pivot: anchor).Transform;

    /// <summary>
    /// Takes size and colour before the anchor, while UiKit.Label wants them after the box.
    /// Position and box are both vectors, so the compiler does not notice if they are swapped.
    /// </summary>
    private static Text Label(Transform parent, string name, string value, float size, Color colour, Vector2 anchor, Vector2 position, Vector2 box) =>
        UiKit.Label(parent, name, value, anchor, position, box, size, colour, pivot: anchor);

    private static Text Counter(Transform panel, string name, Sprite coin, float top)
    {
        var icon = Element(panel, name + "Icon", UiKit.TopLeft, new Vector2(24f, top), new Vector2(60f, 60f));
        icon.GameObject.Add(new Image { Sprite = coin, RaycastTarget = false });
        var label = Label(panel, name + "Label", "0", 48f, Palette.Paper, UiKit.TopLeft, new Vector2(100f, top), new Vector2(180f, 60f));
        // Left-aligned in place of the default centre, so the number keeps its distance from the
        // coin as digits are added.
        label.Align = TextAlign.Left;
        return label;
    }

    // Tagged so that the level's end hides both verdicts.
    private static void Verdict(Transform root, string name, string caption, string key, Vector2 anchor, Vector2 position, Color colour, Action verdict) =>
        ButtonFactory.Create(root, name, caption, anchor, position, VerdictSize, colour, verdict, hint: key, pivot: anchor).GameObject.Tag = GameController.ButtonTag;
}
