/*
 * Sends Escape and Enter to questions, end screens and the pause menu, and checks which layer
 * reacts. A test opens a panel on a shop, level or menu run, passes one input frame through Press,
 * then reads flags, the active scene or the level handed over. Where a question is involved,
 * Escape goes first and must leave the state beneath it as it was; the question is then asked
 * again and Enter carries it out.
 */
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Menu;
using DoorGuard.Shop;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.Menu;
using DoorGuard.Tests.Shop;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Ui;

/// <summary>Escape closes the topmost panel and nothing under it; Enter presses the panel's main button.</summary>
public sealed class BackAndConfirmTests
{
    /// <summary>
    /// The action lasts a single frame; the settle frames after it give panels and scene changes
    /// time to finish. Tests that look right after a scene change pass a small settle, so that
    /// little else has run by then.
    /// </summary>
    private static void Press(HeadlessHost host, InputAction action, int settle = 30)
    {
        host.Step(InputFrame.Press(action));
        host.Run(settle);
    }

    [Fact]
    public void Escape_on_the_purchase_question_closes_only_the_question_and_enter_buys()
    {
        var shop = new ShopMenu();
        MoneyManager.Set(Currency.Gold, 5000);
        shop.OpenTab("Module");
        // The button number counts from zero, so 2 is the third card, module_3. At a price of 180,
        // the 5000 gold set above must end at 4820.
        shop.Press(BuyPanelBuilder.ButtonPrefix + 2);
        Assert.True(shop.Confirming);

        Press(shop.Run.Host, InputAction.Back);
        Assert.False(shop.Confirming);
        Assert.True(ShopMenu.Find(ShopScreenBuilder.ScreenName) is { ActiveInHierarchy: true }, "the shop closed under the question");

        shop.Press(BuyPanelBuilder.ButtonPrefix + 2);
        Press(shop.Run.Host, InputAction.Confirm);
        Assert.Equal((1, 5000 - 180), (ShopMenu.Count("module_3"), ShopMenu.Gold));
    }

    [Fact]
    public void Leaving_a_level_from_the_pause_menu_asks_first()
    {
        var level = new LevelRun();
        var engine = level.Run.Engine;
        // A scene with one bare object takes the loading index, so leaving the level ends there
        // and the active scene's index shows that it happened.
        engine.Scenes.Register(SceneIndex.Loading, "loading", () => new GameObject("Loading"));
        var gui = level.Scene.Hud.Gui;
        level.Press(InputAction.Back);
        Assert.True(gui.Pause);
        gui.AskLeave();
        // Two seconds of frames at 60 Hz show that asking alone does not leave: the question stays
        // open and the level stays active until a key answers it.
        level.Host.Run(120);
        Assert.Equal((true, SceneIndex.FirstLevel), (gui.LeaveQuestion!.IsOpen, engine.Scenes.ActiveScene.BuildIndex));

        Press(level.Host, InputAction.Back);
        // Escape takes away just the question. The pause menu stays up and the game stays paused,
        // which lets the same question be asked again below.
        Assert.Equal((false, true, true), (gui.LeaveQuestion.IsOpen, gui.PauseMenu!.ActiveSelf, gui.Pause));

        gui.AskLeave();
        level.Host.Step();
        Press(level.Host, InputAction.Confirm, settle: 90);
        Assert.Equal(SceneIndex.Loading, engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Exit_asks_before_the_game_closes()
    {
        var run = new MenuRun();
        var application = run.Run.Engine.Services.Application;
        run.Menu.AskExit();
        run.Frames(30);
        Press(run.Run.Host, InputAction.Back);
        Assert.False(application.QuitRequested);
        Assert.Same(run.Menu.MainScreen, run.Menu.CurrentScreen);

        run.Menu.AskExit();
        run.Frames(30);
        Press(run.Run.Host, InputAction.Confirm);
        Assert.True(application.QuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enter_on_an_end_screen_presses_its_main_button_and_escape_leaves_for_the_menu(bool won)
    {
        var level = new LevelRun(level: 3);
        var engine = level.Run.Engine;
        engine.Scenes.Register(SceneIndex.Loading, "loading", () => new GameObject("Loading"));
        if (won) level.Gc.WinShow();
        else level.Gc.FailShow();
        level.Host.Step();
        // The hand-over object is fetched before the key press, so the same instance can be
        // checked after the scene change: it must outlive the level scene and carry the request,
        // level 4 after winning level 3, or 3 again after failing.
        var handOver = LevelHandOver.Find()!;
        Press(level.Host, InputAction.Confirm, settle: 2);
        Assert.Equal(SceneIndex.Loading, engine.Scenes.ActiveScene.BuildIndex);
        // Next moves on a level; Retry plays the same one again.
        Assert.Equal(won ? 4 : 3, handOver.Request!.Level);
        Assert.False(handOver.GameObject.IsDestroyed);
    }

    [Fact]
    public void Escape_on_an_end_screen_leaves_for_the_menu()
    {
        var level = new LevelRun();
        var engine = level.Run.Engine;
        engine.Scenes.Register(SceneIndex.Loading, "loading", () => new GameObject("Loading"));
        level.Gc.FailShow();
        level.Host.Step();
        Press(level.Host, InputAction.Back, settle: 2);
        Assert.Equal(SceneIndex.Loading, engine.Scenes.ActiveScene.BuildIndex);
        // Leaving for the menu hands over no level, unlike Enter on the same screen, which leaves
        // a request behind.
        Assert.Null(LevelHandOver.Find());
    }

    [Fact]
    public void Buy_modules_in_a_level_asks_first_then_opens_the_shop_on_its_modules_page()
    {
        var run = new TestSupport.TestRun();
        GameScenes.Register(run.Engine.Scenes);
        // The request for level 1 is in place before its scene is loaded, so the level has it from
        // its first frame.
        LevelHandOver.Hand(LevelRequest.For(1, LevelRoad.Selection));
        run.Engine.Scenes.LoadScene(SceneIndex.FirstLevel);
        run.Host.Run(3);
        var gui = GameObject.Find("Game_UI_Controller")!.GetComponent<LevelInterface>()!;
        gui.AskShop();
        Press(run.Host, InputAction.Back);
        Assert.Equal(SceneIndex.FirstLevel, run.Engine.Scenes.ActiveScene.BuildIndex);

        gui.AskShop();
        run.Host.Step();
        Press(run.Host, InputAction.Confirm, settle: 1);
        // Reaching the shop passes through several frames of scene work, so the test polls for the
        // screen, for at most 1800 frames, instead of counting on a fixed delay.
        Assert.True(run.Host.RunUntil(() => GameObject.Find(ShopScreenBuilder.ScreenName) is { ActiveInHierarchy: true }, 60 * 30), "the shop never opened");
        var menu = GameObject.Find("Main_Menu_Controller")!.GetComponent<MainMenu>()!;
        Assert.Equal(ShopItemCategory.Module, menu.CurrentBuyType);
    }
}
