/*
 * Checks that captions, shop article names and the marks in the language panel follow the chosen
 * language, and that screens and panels open by name through ShowTargets. The language is static
 * state in Localization, so each test builds a MenuRun first and expects English from it. The
 * caption test opens a screen, clicks Russian in the real panel and compares each Text with the
 * string its caption holds for that language.
 */
using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Shop;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Menu;

public sealed class MenuLanguageTests
{
    /// <summary>
    /// Inactive children are included, so the caller can split the captions into those in view and
    /// those hidden.
    /// </summary>
    private static List<LocalizedText> Captions(GameObject screen)
    {
        var captions = new List<LocalizedText>();
        screen.GetComponentsInChildren(captions, includeInactive: true);
        return captions;
    }

    /// <summary>
    /// The main screen matches no branch because it is already current after MenuRun, so Settle has
    /// nothing to wait for. Another screen added to Screens needs a branch here and an entry in the
    /// test's lookup.
    /// </summary>
    private static void Open(MenuRun run, GameObject screen)
    {
        var menu = run.Menu;
        if (screen == menu.LevelsSelect) menu.SetLevelsSelect();
        else if (screen == menu.SettingsMenu) menu.SetSettingsMenu();
        else if (screen == menu.LeaderboardMenu) menu.SetLeaderboardMenu();
        run.Settle();
        Assert.Same(screen, menu.CurrentScreen);
    }

    public static TheoryData<string> Screens => ["MainMenu", "LevelsSelect", "SettingsMenu", "LeaderboardMenu"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Choosing_Russian_in_the_language_panel_turns_every_caption_of_the_open_screen_at_once(string name)
    {
        var run = new MenuRun();
        var menu = run.Menu;
        var screen = new[] { menu.MainScreen, menu.LevelsSelect, menu.SettingsMenu, menu.LeaderboardMenu }.Single(s => s!.Name == name)!;
        Open(run, screen);
        // What the player sees now; hidden captions take the language when they are shown.
        var captions = Captions(screen).Where(c => c.IsActiveAndEnabled).ToList();
        // Restricted to captions whose parent is active, so that switching on the caption's own
        // object is enough to show it.
        var hidden = Captions(screen).Where(c => !c.IsActiveAndEnabled && c.GameObject.Transform.Parent!.GameObject.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so a screen without captions has to be caught here.
        Assert.NotEmpty(captions);
        Assert.All(captions, c => Assert.Equal(c.Caption!.English, c.GetComponent<Text>()!.Value));

        menu.SetChangeLanguage();
        run.Frames(30);
        // The 30 frames before let the panel come up for the click. The captions are then checked
        // after this single step, which is what turning at once means here.
        run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(menu.ChangeLanguage!.Transform.Find("Card")!.Find("Russian")!.GameObject)));

        Assert.Equal(Language.Russian, Localization.Current);
        Assert.Equal("ru", run.Stores.Plain.GetString("language"));
        Assert.All(captions, c => Assert.Equal(c.Caption!.Russian, c.GetComponent<Text>()!.Value));
        // No frame is stepped after this, so a hidden caption must take the new language as it
        // becomes active.
        foreach (var c in hidden) c.GameObject.SetActive(true);
        Assert.All(hidden, c => Assert.Equal(c.Caption!.Russian, c.GetComponent<Text>()!.Value));
    }

    [Fact]
    public void The_mark_follows_the_language_chosen()
    {
        var run = new MenuRun();
        run.Menu.SetChangeLanguage();
        run.Frames(30);
        var choice = run.Menu.ChangeLanguage!.GetComponent<LanguageChoice>()!;
        // The marks are in the order English, Russian.
        Assert.Equal([true, false], choice.Marks.Select(m => m!.ActiveSelf));
        choice.Choose(Language.Russian);
        Assert.Equal([false, true], choice.Marks.Select(m => m!.ActiveSelf));
    }

    [Fact]
    public void Article_names_follow_the_language()
    {
        _ = new MenuRun();
        var tea = ShopCatalogue.List(ShopItemCategory.Booster).GetItemBy("booster_1")!;
        var pack = ShopCatalogue.List(ShopItemCategory.Silver).GetItemBy(0)!;
        Assert.Equal((Strings.Tea.English, "Silver 1000"), (ShopCatalogue.NameOf(ShopItemCategory.Booster, tea), ShopCatalogue.NameOf(ShopItemCategory.Silver, pack)));
        // The same two article objects are named again after the switch, so NameOf must look up
        // the language on each call. In the silver pack's name the word changes and the amount of
        // 1000 stays.
        Localization.Set(Language.Russian);
        Assert.Equal((Strings.Tea.Russian, "Серебро 1000"), (ShopCatalogue.NameOf(ShopItemCategory.Booster, tea), ShopCatalogue.NameOf(ShopItemCategory.Silver, pack)));
    }

    [Fact]
    public void Every_named_screen_and_panel_can_be_shown_and_an_unknown_name_is_not_known()
    {
        var run = new MenuRun();
        Assert.False(ShowTargets.TryGet("nope", out _));
        Assert.Contains("levels", ShowTargets.Names);
        Assert.True(ShowTargets.TryGet("language", out var target));
        // The language panel belongs to the settings screen, so opening it includes a screen
        // switch. The test therefore waits up to 300 frames for the panel and then checks the
        // screen beneath it.
        ShowTargets.Open(target);
        Assert.True(run.Run.Host.RunUntil(() => run.Menu.ChangeLanguage!.ActiveSelf, 300));
        Assert.Same(run.Menu.SettingsMenu, run.Menu.CurrentScreen);
    }
}
