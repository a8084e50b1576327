/*
 * Checks how the tutorial's pages hold the level frozen and what applies once they are gone.
 * `Tutorial` builds a level run with the tutorial scene, and `Finished` also taps through the five
 * pages. The tests then read the clock's time scale, the active pages and the play buttons,
 * because the pages, the pause menu and the end screens all act on the same clock.
 */
using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Tests.Level;

public sealed class TutorialTests
{
    private static LevelRun Tutorial() => new(build: TutorialBuilder.Build);

    private static Tutorial TutorialOf() => GameObject.Find("Tutorial")!.GetComponent<Tutorial>()!;

    private static GameObject Page(int number) => GameObject.Find("TutorialCanvas")!.Transform.Find(TutorialBuilder.PageName + number)!.GameObject;

    [Fact]
    public void The_first_frame_shows_the_first_page_freezes_the_game_hides_the_buttons_and_sets_the_quota_to_ten()
    {
        var level = Tutorial();
        Assert.Equal(10, level.Scene.Spawner.TargetCount);
        Assert.True(Page(1).ActiveSelf);
        Assert.Equal(0f, level.Run.Engine.Clock.TimeScale);
        Assert.All(level.Scene.Hud.PlayButtons, button => Assert.False(button.ActiveSelf));
        // Stepping on with the clock at 0 must bring nobody to the scanner, however many frames
        // pass.
        level.Host.Run(120);
        Assert.Null(level.Gc.CurCharacter);
        Assert.Equal(0f, level.Run.Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData(Language.English, "Tutorial")]
    [InlineData(Language.Russian, "Обучение")]
    public void The_top_of_the_screen_names_the_tutorial_in_the_language_and_counts_against_ten(Language language, string title)
    {
        var level = Tutorial();
        // The language changes after the scene is built, so the label has to take up the new one
        // within a single step.
        Localization.Set(language);
        level.Host.Step();
        Assert.Equal(title, GameObject.Find(LevelHud.LevelLabelName)!.GetComponent<Text>()!.Value);
        Assert.Equal("0 / 10", GameObject.Find(LevelHud.CountLabelName)!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Taps_show_the_pages_in_turn_and_the_last_tap_lets_the_game_run()
    {
        var level = Tutorial();
        var tutorial = TutorialOf();
        // The third tap is a mouse click and the others are key presses, so both ways of turning a
        // page are covered.
        var taps = new[] { InputFrame.Press(InputAction.Confirm), InputFrame.Press(InputAction.Confirm), InputFrame.Click(new(960f, 540f)), InputFrame.Press(InputAction.Confirm) };
        for (var i = 0; i < taps.Length; i++)
        {
            // With i = 0 page 1 closes and page 2 opens; with i = 3 page 4 gives way to page 5.
            // The fifth tap comes after the loop because it has no next page to open.
            level.Host.Step(taps[i]);
            Assert.False(Page(i + 1).ActiveSelf);
            Assert.True(Page(i + 2).ActiveSelf);
            Assert.True(tutorial.Pause);
        }

        level.Press(InputAction.Confirm);
        level.Host.Step();

        Assert.False(Page(5).ActiveSelf);
        Assert.False(tutorial.Pause);
        Assert.All(level.Scene.Hud.PlayButtons, button => Assert.True(button.ActiveSelf));
        Assert.Equal(1f, level.Run.Engine.Clock.TimeScale);
        level.UntilJudging();
    }

    /// <summary>
    /// One press for each of the five pages, then one more step before the caller reads the clock.
    /// </summary>
    private static LevelRun Finished()
    {
        var level = Tutorial();
        for (var i = 0; i < 5; i++) level.Press(InputAction.Confirm);
        level.Host.Step();
        return level;
    }

    [Fact]
    public void After_the_pages_slow_motion_is_undone_but_the_pause_menu_holds()
    {
        var level = Finished();
        var gui = level.Scene.Hud.Gui;
        // The time scale must be back at 1 three steps after this call, whereas the 0 set by the
        // pause menu below has to last for 30.
        gui.ClickPanelTemp();
        level.Host.Run(3);
        Assert.Equal(1f, level.Run.Engine.Clock.TimeScale);

        gui.PauseController();
        level.Host.Run(30);
        Assert.Equal(0f, level.Run.Engine.Clock.TimeScale);
    }

    [Fact]
    public void The_end_screens_freeze_wins_over_the_tutorials_rule()
    {
        var level = Finished();
        level.Gc.WinShow();
        level.Host.Run(30);
        Assert.Equal(0f, level.Run.Engine.Clock.TimeScale);
        // Game time is compared as well as the time scale: a confirm press on the end screen must
        // not let the clock move even briefly.
        var time = level.Run.Engine.Clock.Time;
        level.Press(InputAction.Confirm);
        level.Host.Run(30);
        Assert.Equal(time, level.Run.Engine.Clock.Time);
        Assert.All(level.Scene.Hud.PlayButtons.Take(2), button => Assert.False(button.ActiveSelf));
    }

    [Fact]
    public void Escape_on_a_page_turns_it_and_does_not_open_the_pause_menu_under_it()
    {
        var level = Tutorial();
        var gui = level.Scene.Hud.Gui;
        // The same key could serve both the page and the pause menu. Only the page may react, so
        // page 2 shows and the menu stays closed.
        level.Press(InputAction.Back);
        level.Host.Step();
        Assert.False(gui.Pause);
        Assert.False(gui.PauseMenu!.ActiveSelf);
        Assert.Equal(0f, level.Run.Engine.Clock.TimeScale);
        Assert.True(Page(2).ActiveSelf);

        // One more tap leads to page 3, which shows that the Back press turned exactly one page
        // and left the tutorial working.
        level.Press(InputAction.Confirm);
        Assert.True(Page(3).ActiveSelf);
    }

    [Theory]
    [InlineData(2, new[] { "StillStopButton", "StillPassButton" })]
    [InlineData(5, new[] { "StillEnergyToggle" })]
    public void A_page_that_frames_hidden_controls_shows_still_copies_of_them(int number, string[] stills)
    {
        var level = Tutorial();
        // Page 1 is open from the start, so reaching page n takes n - 1 presses: one for page 2,
        // four for page 5.
        for (var i = 1; i < number; i++) level.Press(InputAction.Confirm);
        Assert.True(Page(number).ActiveSelf);
        var buttons = new List<Button>();
        Page(number).GetComponentsInChildren(buttons);
        // Compares names in order, so the copies must stand in the page's hierarchy as listed,
        // with no other button beside them.
        Assert.Equal(stills, buttons.Select(button => button.GameObject.Name));
        // A tap anywhere is the page's: the copies never take it.
        Assert.All(buttons, button => Assert.False(button.GetComponent<Image>()!.RaycastTarget));
        Assert.All(level.Scene.Hud.PlayButtons, button => Assert.False(button.ActiveSelf));
    }
}
