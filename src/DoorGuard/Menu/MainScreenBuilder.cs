using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Gift;
using DoorGuard.Level;
using DoorGuard.Shop;
using DoorGuard.Ui;
namespace DoorGuard.Menu;

/// <summary>The main screen: the title, the play entry, the ways to the other screens, and the surprise gift.</summary>
public static class MainScreenBuilder
{
    public const string PlayName = "Play";
    public const string ExitQuestionName = "ExitQuestion";
    private static readonly Vector2 SmallButton = new(300f, 100f);

    public static void Build(Transform canvas, MainMenu menu)
    {
        var screen = MenuKit.Screen(canvas, "MainMenu", menu, title: null, back: false).Transform;
        menu.MainScreen = screen.GameObject;
        UiKit.Caption(screen, "Title", Strings.GameTitle, UiKit.Top, new Vector2(0f, 230f), new Vector2(1200f, 160f), 130f, Color.White);
        // The subtitle hangs on the roof like a lit sign: a dark plate, so it reads over the slab and the front behind it.
        var sign = UiKit.Panel(screen, "SubtitleSign", UiKit.Top, new Vector2(0f, 335f), new Vector2(860f, 66f), Palette.NightDeep.WithAlpha(0.9f), 33f);
        sign.RaycastTarget = false;
        UiKit.Caption(sign.Transform, "Subtitle", Strings.MenuSubtitle, UiKit.Center, Vector2.Zero, new Vector2(840f, 60f), 44f, Palette.Gold);
        // A soft glow breathes behind the play button, drawing the eye to the one thing to do.
        var glow = UiKit.Panel(screen, "PlayGlow", UiKit.Center, new Vector2(0f, 130f), new Vector2(520f, 150f), Palette.GoLight, 45f);
        glow.RaycastTarget = false;
        glow.GameObject.Add(new ButtonEffect { Preset = ButtonEffectPresets.Get(ButtonEffectPresets.Pulse), Image = glow }).FillRefs();
        ButtonFactory.Create(screen, PlayName, Strings.Play, UiKit.Center, new Vector2(0f, 130f), new Vector2(520f, 150f), Palette.Go, menu.OpenLevelSelect).GameObject.Tag = UiPanel.DefaultFocusTag;
        (string Name, Caption Caption, Color Color, Action Action)[] row =
        [
            ("ShopButton", Strings.Shop, Palette.GoldDark, menu.SetShopMenu),
            ("LeaderboardButton", Strings.Leaderboard, Palette.Dusk, menu.SetLeaderboardMenu),
            ("SettingsButton", Strings.Settings, Palette.Dusk, menu.SetSettingsMenu),
            ("ExitButton", Strings.Exit, Palette.Danger, menu.AskExit),
        ];
        for (var i = 0; i < row.Length; i++)
            ButtonFactory.Create(screen, row[i].Name, row[i].Caption, UiKit.Bottom, new Vector2((i - 1.5f) * 330f, -110f), SmallButton, row[i].Color, row[i].Action);
        SurpriseGiftBuilder.Attach(screen, menu);
        menu.ExitQuestion = QuestionPanelBuilder.Build(ExitQuestionName, Strings.ExitQuestion, Strings.Quit, Strings.Stay, menu.Exit);
    }

    /// <summary>The four counters, each with its way into the shop; shown on the main screen and in the shop.</summary>
    public static void BuildCounters(Transform canvas, MainMenu menu)
    {
        var info = UiKit.Element(canvas, "InfoPanel", UiKit.Top, Vector2.Zero, new Vector2(1920f, 160f), UiKit.Top);
        menu.InfoPanel = info;
        // The coins, the first booster's picture, and the bolt that opens the modules in a level.
        (string Name, Sprite Icon, Action Buy)[] counters =
        [
            ("Gold", EffectTemplates.GoldCoin, menu.BuyGoldPanel),
            ("Silver", EffectTemplates.SilverCoin, menu.BuySilverPanel),
            ("Boosters", ShopIcons.Tea, menu.BuyBoosterPanel),
            ("Modules", LevelIcons.Bolt, menu.BuyModulesPanel),
        ];
        var labels = new Text[counters.Length];
        for (var i = 0; i < counters.Length; i++)
        {
            labels[i] = UiKit.CoinCounter(info.Transform, counters[i].Name, UiKit.TopRight, new Vector2(-190f - (counters.Length - 1 - i) * 340f, 70f), counters[i].Icon);
            ButtonFactory.Create(labels[i].Transform.Parent!, "Add", Caption.Same("+"), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(76f, 76f),
                Palette.Go, counters[i].Buy, pivot: new Vector2(1f, 0.5f));
        }
        (menu.GoldText, menu.SilverText, menu.BoosterText, menu.ModuleText) = (labels[0], labels[1], labels[2], labels[3]);
        foreach (var label in labels)
        {
            // Room for the plus on the right.
            var layout = label.GetComponent<LayoutRect>()!;
            layout.AnchoredPosition = new Vector2(-2f, 0f);
            layout.SizeDelta = new Vector2(150f, 80f);
        }
    }

    /// <summary>The floating change label: a number that rises under its counter and fades.</summary>
    public static readonly Template PlusOne = new("PlusOne", () =>
    {
        var label = new GameObject("PlusOne");
        var layout = label.AddComponent<LayoutRect>();
        layout.Place(UiKit.TopLeft, Vector2.Zero, new Vector2(300f, 48f));
        label.Add(new CanvasGroup { BlocksRaycasts = false });
        label.Add(new Text { FontSize = 40f, Color = Palette.Gold });
        label.SetActive(false);
        return label;
    });
}
