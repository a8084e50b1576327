/*
 * Drives the real main menu without a window: each test builds a MenuRun, which loads the menu
 * scene and steps it until a first screen stands and no switch is running. Menu calls that change
 * the screen only start a switch, so a test steps frames or calls Settle before it reads
 * CurrentScreen. Money, inventory and the level hand-over are reached through static members, so
 * the MenuRun is built before they are touched. Outcomes are read from the menu's own objects, the
 * plain store and the services of the run.
 */
using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Menu;

public sealed class MainMenuTests
{
    [Fact]
    public void A_fresh_save_opens_on_the_main_screen_with_the_start_grant_and_no_floating_label()
    {
        var run = new MenuRun();
        var menu = run.Menu;
        Assert.Same(menu.MainScreen, menu.CurrentScreen);
        // The order is gold, silver, boosters, modules. Later tests count from this grant of 50
        // gold and 200 silver.
        Assert.Equal(["50", "200", "0", "0"], new[] { menu.GoldText!.Value, menu.SilverText!.Value, menu.BoosterText!.Value, menu.ModuleText!.Value });
        // A slot of EffectCanvas may be null, which counts as no label showing.
        Assert.All(menu.EffectCanvas, group => Assert.True(group is null || !group.GameObject.ActiveSelf));
        Assert.True(menu.InfoPanel!.ActiveSelf);
    }

    /// <summary>
    /// The later requests come 3 and 13 frames after the first, well inside the 45 that
    /// MenuRun.SwitchFrames allows for a switch. They are dropped and not queued: once the menu
    /// settles, the screen asked for first is still the current one.
    /// </summary>
    [Fact]
    public void A_second_screen_asked_for_during_a_switch_is_dropped()
    {
        var run = new MenuRun();
        var menu = run.Menu;
        menu.SetSettingsMenu();
        run.Frames(3);
        menu.SetLeaderboardMenu();
        run.Frames(10);
        menu.SetLevelsSelect();
        run.Settle();

        Assert.Same(menu.SettingsMenu, menu.CurrentScreen);
        Assert.True(menu.SettingsMenu!.ActiveSelf);
        Assert.False(menu.LeaderboardMenu!.ActiveSelf);
        Assert.False(menu.LevelsSelect!.ActiveSelf);
        Assert.False(menu.MainScreen!.ActiveSelf);
        // The panel with the counters shows on the main screen, and is hidden once the settings
        // screen has replaced it.
        Assert.False(menu.InfoPanel!.ActiveSelf);
    }

    [Fact]
    public void The_button_of_the_screen_shown_does_nothing_not_even_the_blur()
    {
        var run = new MenuRun();
        run.Menu.SetMainMenu();
        // No frame is stepped after the call, so both checks see what the call itself did.
        Assert.False(run.Menu.Switching);
        Assert.False(run.Menu.Blur!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Before_the_first_win_the_play_entry_loads_the_tutorial_through_the_loading_scene()
    {
        var run = new MenuRun();
        Assert.Null(LevelHandOver.Find());
        // A fresh save holds no win, so this asks for the tutorial. The request is readable
        // straight after the call, while one more step is needed before the loading scene becomes
        // the active one.
        run.Menu.OpenLevelSelect();
        Assert.Equal(SceneIndex.Tutorial, LevelHandOver.Find()!.Request!.Location.BuildIndex);
        run.Run.Host.Step();
        Assert.Equal(SceneIndex.Loading, run.Run.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void After_a_win_the_play_entry_opens_the_level_selection()
    {
        // The value 2 stands for a save with a win. MenuRun writes it before it loads the scene,
        // so the menu starts with it in place.
        var run = new MenuRun(stores => stores.Plain.SetInt(PlainKeys.First, 2));
        run.Menu.OpenLevelSelect();
        run.Settle();
        Assert.Same(run.Menu.LevelsSelect, run.Menu.CurrentScreen);
        Assert.Equal(SceneIndex.MainMenu, run.Run.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Null(LevelHandOver.Find());
    }

    [Fact]
    public void The_tutorial_switch_lets_the_tutorial_be_replayed_and_keeps_every_possession()
    {
        var run = new MenuRun(stores => stores.Plain.SetInt(PlainKeys.First, 2));
        MoneyManager.GetMoney(Currency.Gold)!.SetValue(321);
        MoneyManager.GetMoney(Currency.Silver)!.SetValue(654);
        InventoryManager.GetItem("booster_2")!.SetCount(3);
        InventoryManager.GetItem(SecureKeys.Theatre)!.SetCount(1);
        var plain = run.Stores.Plain;

        // Each call flips the stored value, here from 2 to 1 and later back to 2. At 1 the play
        // entry asks for the tutorial again, as on a save without a win.
        run.Menu.TutorialSwitch();
        Assert.Equal(1, plain.GetInt(PlainKeys.First));
        run.Menu.OpenLevelSelect();
        Assert.Equal(SceneIndex.Tutorial, LevelHandOver.Find()!.Request!.Location.BuildIndex);
        // No frame has been stepped since OpenLevelSelect, so the menu scene is still loaded and
        // the switch can be flipped back.
        run.Menu.TutorialSwitch();
        Assert.Equal(2, plain.GetInt(PlainKeys.First));

        Assert.Equal((321, 654), (MoneyManager.GetMoney(Currency.Gold)!.GetValue(), MoneyManager.GetMoney(Currency.Silver)!.GetValue()));
        Assert.Equal((3, 1), (InventoryManager.GetItem("booster_2")!.GetCount(), InventoryManager.GetItem(SecureKeys.Theatre)!.GetCount()));
    }

    /// <summary>
    /// Starting from 50 gold, -50 leaves the counter at 0 under a label of "-50", and 20 makes it
    /// 70 under "+20": a gain carries its plus sign.
    /// </summary>
    [Theory]
    [InlineData(-50, "-50")]
    [InlineData(20, "+20")]
    public void A_change_of_gold_floats_the_difference_over_its_counter(int change, string shown)
    {
        var run = new MenuRun();
        MoneyManager.Add(Currency.Gold, change);
        var label = run.Menu.EffectText[(int)MainMenu.BonusType.Gold]!;
        Assert.Equal(shown, label.Value);
        Assert.True(label.GameObject.ActiveInHierarchy);
        Assert.Equal((50 + change).ToString(System.Globalization.CultureInfo.InvariantCulture), run.Menu.GoldText!.Value);
        // The gold change must not create a label in the silver slot.
        Assert.Null(run.Menu.EffectText[(int)MainMenu.BonusType.Silver]);
    }

    /// <summary>
    /// The silver case spends 150 of the 200 granted, so a loss is covered as well as a gain.
    /// </summary>
    [Theory]
    [InlineData(Currency.Gold, 100)]
    [InlineData(Currency.Silver, -150)]
    public void A_floating_change_stays_under_its_counter_and_never_covers_the_digits(Currency currency, int change)
    {
        var run = new MenuRun();
        var counter = (currency == Currency.Gold ? run.Menu.GoldText : run.Menu.SilverText)!.GetComponent<LayoutRect>()!.Rect;
        MoneyManager.Add(currency, change);
        var slot = (int)(currency == Currency.Gold ? MainMenu.BonusType.Gold : MainMenu.BonusType.Silver);
        var label = run.Menu.EffectCanvas[slot]!;
        var seen = 0;
        // The position is checked on each frame the label is up, not just where it starts. The
        // loop ends when the effect switches its own object off.
        while (label.GameObject.ActiveSelf)
        {
            var at = label.GetComponent<LayoutRect>()!.Rect;
            // Y grows downwards, so the label's top must lie at or below the bottom edge of the
            // counter. Its centre must also stay within the counter's width.
            Assert.True(at.Y >= counter.Y + counter.Height, $"the change label's top {at.Y} reaches into the digits, which end at {counter.Y + counter.Height}");
            Assert.InRange(at.Center.X, counter.X, counter.X + counter.Width);
            seen++;
            run.Frames(1);
        }
        // Without a minimum count, a label that never appeared would skip the loop and its checks,
        // and the test would pass.
        Assert.True(seen > 30, $"the change label showed for {seen} frames only");
    }

    [Fact]
    public void Escape_on_a_screen_goes_back_to_the_main_one_but_closes_an_open_panel_first()
    {
        var run = new MenuRun();
        var menu = run.Menu;
        menu.SetSettingsMenu();
        run.Settle();
        menu.SetChangeLanguage();
        run.Frames(30);
        // The first press closes just the language panel and leaves the settings screen current.
        // Only the second starts a switch, which is why it is followed by Settle and not by a
        // fixed number of frames.
        run.Press(InputAction.Back);
        run.Frames(30);
        Assert.False(menu.ChangeLanguage!.ActiveSelf);
        Assert.Same(menu.SettingsMenu, menu.CurrentScreen);
        run.Press(InputAction.Back);
        run.Settle();
        Assert.Same(menu.MainScreen, menu.CurrentScreen);
    }

    [Fact]
    public void Exit_asks_the_application_to_quit()
    {
        var run = new MenuRun();
        run.Menu.Exit();
        Assert.True(run.Run.Engine.Services.Application.QuitRequested);
    }

    /// <summary>
    /// Of these three, only the https address reaches the opener. The other two must leave its list
    /// of opened addresses empty.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_privacy_page_opens_only_as_a_web_address(string address, bool opens)
    {
        var run = new MenuRun(settings: new GameSettings { PrivacyPageUrl = address });
        run.Menu.OpenPrivacy();
        var opened = ((LoggingUrlOpener)run.Run.Engine.Services.Urls).Opened;
        Assert.Equal(opens ? [address] : [], opened);
    }
}
