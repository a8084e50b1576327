/*
 * Builds the two end screens, each a full-screen shade with a card in the middle, made by the
 * shared Screen helper. Each gets its own component, whose methods the buttons call and whose
 * fields receive the labels and captions to fill or reveal later. Alternative captions are stacked
 * in one place and start hidden, so the screen's component has to activate the one that applies.
 * The fail screen also places an inactive camera under the level, which draws into a texture shown
 * on the card.
 */
using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>The win and fail screens of a level scene; both start hidden.</summary>
public static class LevelEndScreensBuilder
{
    /// <summary>Far from the level and the wanted display, so only the fail screen's camera sees the copy there.</summary>
    public static readonly Vector3 SelectCameraPosition = new(2000f, 0f, 0f);
    /// <summary>The copy stands on the camera's point; the view looks up to frame the whole figure.</summary>
    private static readonly Vector2 SelectViewOffset = new(0f, 1.75f);

    public const string LetInCaptionName = "LetInCaption";
    public const string StoppedCaptionName = "StoppedCaption";
    public const string PatienceCaptionName = "PatienceCaption";
    private static readonly Vector2 WinCard = new(900f, 660f);
    // Short enough to leave a gap above the patience line and below the level count on the 1080 canvas.
    private static readonly Vector2 FailCard = new(900f, 720f);

    /// <summary>
    /// Returns the inactive screen. Its component already holds the captions, stars and reward
    /// labels, so it can be filled in before it is shown.
    /// </summary>
    public static GameObject Win(Transform root)
    {
        var (screen, card) = Screen(root, "WinMenu", WinCard);
        var menu = screen.AddComponent<WinScreen>();
        // Indexes 0, 1, 2 and 4 are filled and index 3 stays null, so code that walks WinTexts
        // must allow for an empty entry. The captions share one position, and two active at once
        // would print over each other.
        var captions = new GameObject?[5];
        captions[0] = Caption(card, Strings.ThreeStars, Palette.Gold);
        captions[1] = Caption(card, Strings.TwoStars, Palette.Go);
        captions[2] = Caption(card, Strings.LevelComplete, Palette.Glow);
        captions[4] = Caption(card, Strings.LevelComplete, Palette.Silver);
        menu.WinTexts = captions;
        menu.Stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x -190, 0 and 190, with 20 units between them. Y grows downwards,
            // so -30 raises the middle one, to 220 against 250. They start unlit, and menu.Stars
            // is the handle for colouring them.
            var lift = i == 1 ? -30f : 0f;
            var star = UiKit.Element(card, "Star" + (i + 1), UiKit.Top, new Vector2((i - 1) * 190f, 250f + lift), new Vector2(170f, 170f));
            menu.Stars[i] = star.Add(new Image { Sprite = Icons.Star, Color = Palette.Unlit, RaycastTarget = false });
        }
        (menu.Gold, menu.Silver) = Rewards(card, 365f);
        // Retry after a win is a calm choice, not a warning: no red here.
        ButtonFactory.Create(card, "Menu", Strings.Menu, UiKit.Bottom, new Vector2(-270f, -70f), new Vector2(240f, 100f), Palette.InkSoft, menu.ToMenu);
        ButtonFactory.Create(card, "Retry", Strings.Retry, UiKit.Bottom, new Vector2(0f, -70f), new Vector2(240f, 100f), Palette.Neutral, menu.Retry);
        // Next is the main button after a win, while Back leads to the menu. The three 240-unit
        // buttons stand 270 apart, leaving 60 units to each edge of the card.
        var next = ButtonFactory.Create(card, "Next", Strings.Next, UiKit.Bottom, new Vector2(270f, -70f), new Vector2(240f, 100f), Palette.Go, menu.Next);
        screen.Add(new UiPanel { Fades = false, MainButton = next, OnBack = menu.ToMenu });
        // An end screen stops the clock while it is active, so one left active here would freeze
        // the level from the start.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The card hangs under the HUD's root, but the camera goes under the level, because it has to
    /// stand in the world and not on the canvas.
    /// </summary>
    public static GameObject Fail(Transform root, Transform level)
    {
        var (screen, card) = Screen(root, "FailMenu", FailCard);
        var menu = screen.AddComponent<FailScreen>();
        // One block per cause of failure, all in the same spot and all hidden, so only the
        // matching one should be activated.
        menu.LetInCaption = Reason(card, LetInCaptionName, Strings.WantedLetIn, Strings.WantedLetInWhy);
        menu.StoppedCaption = Reason(card, StoppedCaptionName, Strings.InnocentStopped, Strings.InnocentStoppedWhy);
        menu.PatienceCaption = Reason(card, PatienceCaptionName, Strings.TooSlow, Strings.PatienceWhy);
        // The camera below draws into this texture and the picture on the card displays it, so
        // both must hold the same instance. It is square like the 250-unit frame, which keeps the
        // figure undistorted.
        var view = new RenderTexture("judged", 300, 300);
        var frame = UiKit.Panel(card, "JudgedFrame", UiKit.Top, new Vector2(0f, 300f), new Vector2(250f, 250f), Palette.NightDeep, 20f).Transform;
        var picture = new GameObject("JudgedView", frame);
        picture.AddComponent<LayoutRect>().Stretch(10f);
        picture.Add(new Image { Texture = view, CornerRadius = 14f, RaycastTarget = false });
        (menu.Gold, menu.Silver) = Rewards(card, 462f);
        ButtonFactory.Create(card, "Menu", Strings.Menu, UiKit.Bottom, new Vector2(-170f, -70f), new Vector2(300f, 100f), Palette.Neutral, menu.ToMenu);
        // Retry is the main button here, where the win screen has Next; Back leads to the menu on
        // both.
        var retry = ButtonFactory.Create(card, "Retry", Strings.Retry, UiKit.Bottom, new Vector2(170f, -70f), new Vector2(300f, 100f), Palette.Go, menu.Retry);
        screen.Add(new UiPanel { Fades = false, MainButton = retry, OnBack = menu.ToMenu });

        var cameraObject = new GameObject("SelectCamera", level);
        cameraObject.Transform.Position = SelectCameraPosition;
        menu.SelectCamera = cameraObject.Add(new Camera { OrthographicSize = 2f, ViewOffset = SelectViewOffset, Background = Palette.Dusk, Target = view, Depth = -1 });
        // Inactive, the camera draws nothing, so the picture stays without a figure until
        // menu.SelectCamera is activated.
        cameraObject.SetActive(false);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Gives back both levels: components and activation belong on the screen, visible content on
    /// the card. The shade takes the pointer, so the HUD under it cannot be pressed.
    /// </summary>
    private static (GameObject Screen, Transform Card) Screen(Transform root, string name, Vector2 size)
    {
        var screen = UiKit.Fill(root, name, Palette.NightDeep.WithAlpha(0.78f));
        screen.GetComponent<Image>()!.RaycastTarget = true;
        var card = UiKit.Panel(screen.Transform, "Card", UiKit.Center, Vector2.Zero, size, Palette.Night, 40f).Transform;
        return (screen, card);
    }

    /// <summary>
    /// Each caption gets the same place, so the caller must show no more than one on a card.
    /// </summary>
    private static GameObject Caption(Transform card, Caption text, Color color)
    {
        var caption = UiKit.Caption(card, "Caption", text, UiKit.Top, new Vector2(0f, 80f), new Vector2(820f, 100f), 76f, color).GameObject;
        caption.SetActive(false);
        return caption;
    }

    /// <summary>A fail caption and the line under it that says why; hidden until the screen knows the reason.</summary>
    private static GameObject Reason(Transform card, string name, Caption title, Caption why)
    {
        // The container covers the card, so both lines use the card's coordinates and a single
        // SetActive switches title and explanation together.
        var reason = new GameObject(name, card);
        reason.AddComponent<LayoutRect>().Stretch();
        UiKit.Caption(reason.Transform, "Caption", title, UiKit.Top, new Vector2(0f, 66f), new Vector2(820f, 100f), 56f, Palette.Danger);
        UiKit.Caption(reason.Transform, "Why", why, UiKit.Top, new Vector2(0f, 134f), new Vector2(820f, 50f), 36f, Palette.Paper);
        reason.SetActive(false);
        return reason;
    }

    /// <summary>The two totals, each under its name; <paramref name="top"/> is where the names stand.</summary>
    private static (Text Gold, Text Silver) Rewards(Transform card, float top)
    {
        UiKit.Caption(card, "GoldName", Strings.Gold, UiKit.Top, new Vector2(-170f, top), new Vector2(300f, 40f), 32f, Palette.Gold);
        UiKit.Caption(card, "SilverName", Strings.Silver, UiKit.Top, new Vector2(170f, top), new Vector2(300f, 40f), 32f, Palette.Silver);
        // The counters stand 65 units under their names: a top of 365 puts them at 430 on the win
        // card, and 462 puts them at 527 on the fail card. The returned texts are the ones SetGold
        // and SetSilver write to.
        var gold = UiKit.CoinCounter(card, "Gold", UiKit.Top, new Vector2(-170f, top + 65f), EffectTemplates.GoldCoin);
        var silver = UiKit.CoinCounter(card, "Silver", UiKit.Top, new Vector2(170f, top + 65f), EffectTemplates.SilverCoin);
        return (gold, silver);
    }
}
