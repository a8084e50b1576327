using System.Globalization;
using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>
/// The tutorial level: the first location with a page for each thing a newcomer must know, each
/// framing the part of the screen it explains.
/// </summary>
public static class TutorialBuilder
{
    public const string PageName = "TutorialPage";
    private static readonly Vector2 CardSize = new(820f, 420f);

    /// <param name="Stills">Still copies of the controls the page frames, which are hidden while it shows.</param>
    private sealed record Page(Caption Title, Caption Body, CanvasRect[] Marks, Vector2 Card, Sprite[] Pictures, Func<Transform, GameObject>[] Stills);

    // Marks frame the HUD's own rectangles on the 1920×1080 canvas (see LevelHud and LevelControls).
    // Cards are placed by their centres and keep left of the guard's face (about x 1570 and right of it).
    private static readonly Page[] Pages =
    [
        new(Strings.TutorialWantedTitle, Strings.TutorialWanted, [new(32f, 32f, 340f, 430f)], new(900f, 420f), [], []),
        new(Strings.TutorialVerdictsTitle, Strings.TutorialVerdicts, [new(40f, 870f, 380f, 170f), new(1500f, 870f, 380f, 170f)], new(960f, 560f), [],
            [page => LevelHud.StopFace(page, Nothing).GameObject, page => LevelHud.PassFace(page, Nothing).GameObject]),
        new(Strings.TutorialPatienceTitle, Strings.TutorialPatience, [new(588f, 930f, 744f, 100f)], new(960f, 620f), [], []),
        new(Strings.TutorialCoinsTitle, Strings.TutorialCoins, [new(1588f, 32f, 300f, 170f), new(770f, 24f, 380f, 120f)], new(960f, 420f), [EffectTemplates.GoldCoin, EffectTemplates.SilverCoin], []),
        new(Strings.TutorialModulesTitle, Strings.TutorialModules, [new(1768f, 230f, 120f, 120f)], new(1000f, 480f), [.. DoorModuleTable.All.Select(module => module.Icon)],
            [page => LevelControls.EnergyToggle(page, Nothing)]),
    ];

    public static LevelScene Build()
    {
        var scene = LevelSceneBuilder.Build(Locations.Tutorial);
        scene.Hud.Progress.Title = Strings.TutorialLevel;
        scene.Controller.Patient = true;
        var canvas = UiKit.Canvas("TutorialCanvas", sortingOrder: 10).Transform;
        var pages = new GameObject[Pages.Length];
        for (var i = 0; i < Pages.Length; i++) pages[i] = BuildPage(canvas, Pages[i], i);
        // Made after the run controller, so its first frame follows the controller's and the quota of ten stands.
        var tutorial = new GameObject("Tutorial").Add(new Tutorial
        {
            TutorialPanel = pages,
            Buttons = scene.Hud.PlayButtons,
            Gui = scene.Hud.Gui,
            Spawner = scene.Spawner,
            Controller = scene.Controller,
        });
        // Back turns the page as a tap does; the tap itself stays the tutorial's, so a page holds no other action.
        foreach (var page in pages) page.Add(new UiPanel { Fades = false, Modal = false, OnBack = tutorial.OpenNextStage });
        return scene;
    }

    private static GameObject BuildPage(Transform canvas, Page page, int index)
    {
        var root = UiKit.Fill(canvas, PageName + (index + 1).ToString(CultureInfo.InvariantCulture), Palette.NightDeep.WithAlpha(0.55f));
        // The page takes the tap, so nothing under it is pressed by the same touch.
        root.GetComponent<Image>()!.RaycastTarget = true;
        foreach (var still in page.Stills) Still(still(root.Transform));
        foreach (var mark in page.Marks) Frame(root.Transform, mark);
        var card = UiKit.Panel(root.Transform, "Card", UiKit.TopLeft, page.Card, CardSize, Palette.Night, 36f).Transform;
        UiKit.Panel(card, "Edge", UiKit.Top, new Vector2(0f, 0f), new Vector2(CardSize.X, 12f), Palette.Gold, 6f, pivot: UiKit.Top);
        UiKit.Caption(card, "Title", page.Title, UiKit.Top, new Vector2(0f, 36f), new Vector2(760f, 64f), 54f, Palette.Gold, pivot: UiKit.Top);
        var textTop = 110f;
        if (page.Pictures.Length > 0)
        {
            for (var i = 0; i < page.Pictures.Length; i++)
            {
                var x = (i - (page.Pictures.Length - 1) / 2f) * 100f;
                UiKit.Element(card, "Picture" + i.ToString(CultureInfo.InvariantCulture), UiKit.Top, new Vector2(x, 110f), new Vector2(76f, 76f), pivot: UiKit.Top)
                    .Add(new Image { Sprite = page.Pictures[i], RaycastTarget = false });
            }
            textTop = 196f;
        }
        UiKit.Caption(card, "Body", page.Body, UiKit.Top, new Vector2(0f, textTop), new Vector2(740f, CardSize.Y - textTop - 60f), 32f, Palette.Paper, pivot: UiKit.Top);
        var number = string.Create(CultureInfo.InvariantCulture, $"{index + 1} / {Pages.Length}");
        UiKit.Label(card, "Number", number, UiKit.BottomLeft, new Vector2(36f, -18f), new Vector2(120f, 36f), 28f, Palette.Glow, TextAlign.Left, pivot: UiKit.BottomLeft);
        UiKit.Caption(card, "Tap", Strings.TapToGoOn, UiKit.BottomRight, new Vector2(-36f, -18f), new Vector2(600f, 36f), 28f, Palette.Glow, TextAlign.Right, pivot: UiKit.BottomRight);
        root.SetActive(false);
        return root;
    }

    private static void Nothing() { }

    // The copy is a picture: the page's tap passes through it and it plays no press.
    private static void Still(GameObject copy)
    {
        copy.Name = "Still" + copy.Name;
        copy.GetComponent<Image>()!.RaycastTarget = false;
    }

    /// <summary>A gold frame just outside a rectangle of the HUD.</summary>
    private static void Frame(Transform page, CanvasRect around)
    {
        const float gap = 10f;
        const float width = 8f;
        var outer = new CanvasRect(around.X - gap - width, around.Y - gap - width, around.Width + 2f * (gap + width), around.Height + 2f * (gap + width));
        Bar(page, new Vector2(outer.X, outer.Y), new Vector2(outer.Width, width));
        Bar(page, new Vector2(outer.X, outer.Y + outer.Height - width), new Vector2(outer.Width, width));
        Bar(page, new Vector2(outer.X, outer.Y), new Vector2(width, outer.Height));
        Bar(page, new Vector2(outer.X + outer.Width - width, outer.Y), new Vector2(width, outer.Height));
    }

    private static void Bar(Transform page, Vector2 at, Vector2 size) =>
        UiKit.Element(page, "Mark", UiKit.TopLeft, at, size, pivot: UiKit.TopLeft).Add(new Image { Color = Palette.Gold, CornerRadius = 4f, RaycastTarget = false });
}
