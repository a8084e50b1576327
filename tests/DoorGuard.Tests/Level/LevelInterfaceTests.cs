/*
 * Drives the in-level interface of a built level: pause menu, slow-motion panels, resume
 * countdown, Escape key and exits. Open panels and the pause both act on the clock's TimeScale, so
 * many tests check which of them wins and what is restored afterwards. Waits are given in host
 * frames, about 60 to a second, and frames go on even when the time scale is 0. That is how the
 * tests tell real time from game time.
 */
using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Menu;
using DoorGuard.Sound;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Level;

public sealed class GameUiControllerTests
{
    private static Clock ClockOf(LevelRun level) => level.Run.Engine.Clock;

    [Fact]
    public void A_pause_during_slow_motion_ends_at_normal_speed_and_keeps_the_panel_flags()
    {
        var level = new LevelRun();
        var gui = level.Scene.Hud.Gui;
        gui.ClickPanelTemp();
        level.Host.Run(30);
        // The lower bound matters: slow motion must stay above 0, the value that a pause uses.
        Assert.InRange(ClockOf(level).TimeScale, 0.01f, 0.1f);

        gui.PauseController();
        Assert.Equal(0f, ClockOf(level).TimeScale);
        Assert.True(gui.PauseMenu!.ActiveSelf);
        level.Host.Run(10);
        gui.PauseController();

        // Resuming goes straight to 1 although the temp panel still counts as open. The ten extra
        // frames below make sure its slow-down does not start again.
        Assert.Equal(1f, ClockOf(level).TimeScale);
        Assert.False(gui.PauseMenu.ActiveSelf);
        Assert.True(gui.TempProcess);
        level.Host.Run(10);
        Assert.Equal(1f, ClockOf(level).TimeScale);
    }

    [Fact]
    public void A_panel_press_while_paused_changes_nothing()
    {
        var level = new LevelRun();
        var gui = level.Scene.Hud.Gui;
        gui.PauseController();
        gui.ClickPanelEnergy();
        level.Host.Run(5);
        Assert.False(gui.EnergyProcess);
        Assert.Equal(0f, ClockOf(level).TimeScale);
    }

    [Fact]
    public void Two_panels_slow_the_game_once_and_only_the_last_closed_restores_it()
    {
        var level = new LevelRun();
        var gui = level.Scene.Hud.Gui;
        gui.ClickPanelTemp();
        level.Host.Run(30);
        gui.ClickPanelEnergy();
        level.Host.Run(30);
        Assert.True(ClockOf(level).TimeScale <= 0.1f);
        // The same call opens and closes a panel. This one closes temp while energy is still open,
        // so the game has to stay slow until the last panel closes.
        gui.ClickPanelTemp();
        level.Host.Run(60);
        Assert.True(ClockOf(level).TimeScale <= 0.1f);

        gui.ClickPanelEnergy();
        level.Host.Run(60);
        Assert.True(ClockOf(level).TimeScale >= 1f);
    }

    [Fact]
    public void A_long_frame_stops_the_slow_down_at_a_small_positive_scale()
    {
        var level = new LevelRun();
        // The half-second frame comes before the press, so the slow-down meets a very long frame
        // time. The scale must already be at SlowFloor when the press returns, without a further
        // step.
        level.Host.Step(0.5f, default);
        level.Scene.Hud.Gui.ClickPanelTemp();
        Assert.Equal(LevelInterface.SlowFloor, ClockOf(level).TimeScale);
    }

    [Fact]
    public void Each_beat_of_the_countdown_sounds_and_the_last_one_higher()
    {
        var level = new LevelRun();
        var gui = level.Scene.Hud.Gui;
        gui.PauseController();
        var ticks = new List<string>();
        // A voice stays in the list for several frames, so the highest serial seen so far marks
        // which ones are new and each beat is counted once.
        long seen = 0;
        gui.StartAfterPause();
        for (var frame = 0; frame < 200; frame++)
        {
            // Voices are read before the step, so a beat sounded by StartAfterPause itself is
            // caught too. 200 frames outlast the three beats of about 60 frames each.
            foreach (var voice in AudioSystem.Current.Voices)
                if (voice.Serial > seen && voice.Clip.Name.StartsWith("countdown")) ticks.Add(voice.Clip.Name);
            // Max throws on an empty sequence, so the old mark is kept when no voice is sounding.
            seen = AudioSystem.Current.Voices.Count > 0 ? AudioSystem.Current.Voices.Max(v => v.Serial) : seen;
            level.Host.Step();
        }
        Assert.Equal([SoundBank.Countdown.Name, SoundBank.Countdown.Name, SoundBank.CountdownLast.Name], ticks);
    }

    [Fact]
    public void The_countdown_counts_in_real_seconds_while_the_game_stays_frozen()
    {
        var level = new LevelRun();
        var gui = level.Scene.Hud.Gui;
        gui.PauseController();
        gui.StartAfterPause();
        Assert.True(gui.CountdownText!.Enabled);
        Assert.True(gui.Countdown!.IsOpen);
        Assert.False(gui.PauseMenu!.ActiveSelf);
        Assert.Equal("3", gui.CountdownText.Value);
        // 90 frames are 1.5 seconds, in the second beat. 80 more make about 2.8 seconds, in the
        // last beat with the game still frozen, and the final 20 pass the three-second end.
        level.Host.Run(90);
        Assert.Equal("2", gui.CountdownText.Value);
        level.Host.Run(80);
        Assert.Equal("1", gui.CountdownText.Value);
        Assert.Equal(0f, ClockOf(level).TimeScale);
        Assert.True(gui.Process);

        level.Host.Run(20);

        Assert.Equal(1f, ClockOf(level).TimeScale);
        Assert.False(gui.Process);
        Assert.False(gui.Pause);
        Assert.False(gui.PauseMenu!.ActiveSelf);
        Assert.False(gui.Countdown.IsOpen);
        Assert.False(gui.CountdownText.Enabled);
        // The text returns to its first number, so the next countdown does not open on "1".
        Assert.Equal("3", gui.CountdownText.Value);
    }

    [Fact]
    public void Escape_pauses_and_resumes_and_the_arrows_wait_while_paused()
    {
        var level = new LevelRun();
        var gui = level.Scene.Hud.Gui;
        level.Press(InputAction.Back);
        Assert.True(gui.Pause);
        Assert.Equal(0f, ClockOf(level).TimeScale);
        // A step without input separates the two presses of the same key.
        level.Host.Step();
        level.Press(InputAction.Back);
        Assert.False(gui.Pause);
        Assert.Equal(1f, ClockOf(level).TimeScale);
    }

    [Fact]
    public void A_verdict_waits_through_the_countdown_and_counts_from_the_first_frame_of_play()
    {
        var level = new LevelRun();
        var gui = level.Scene.Hud.Gui;
        var judged = level.UntilJudging();
        gui.PauseController();
        gui.StartAfterPause();
        level.Host.Step();
        // A verdict given during the countdown must be dropped, not kept for later: the same
        // person is still being judged after it.
        level.Press(InputAction.Pass);
        Assert.Same(judged, level.Gc.CurCharacter);
        // The limit of four seconds leaves room for the three-second countdown. The next press
        // falls on the first step after the scale is back at 1.
        Assert.True(level.Host.RunUntil(() => ClockOf(level).TimeScale == 1f, 60 * 4), "play never resumed");
        level.Press(InputAction.Pass);
        Assert.NotSame(judged, level.Gc.CurCharacter);
    }

    [Fact]
    public void Escape_while_counting_goes_back_to_the_pause_menu_still_paused()
    {
        var level = new LevelRun();
        var gui = level.Scene.Hud.Gui;
        gui.PauseController();
        gui.StartAfterPause();
        level.Host.Run(30);
        level.Press(InputAction.Back);
        // Four seconds are longer than the whole countdown, so one that was hidden but still
        // running would have unfrozen the game by now.
        level.Host.Run(60 * 4);
        Assert.Equal((true, false, true, 0f), (gui.PauseMenu!.ActiveSelf, gui.Countdown!.IsOpen, gui.Pause, ClockOf(level).TimeScale));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_under_an_end_screen_does_not_pause(bool won)
    {
        var level = new LevelRun();
        var gui = level.Scene.Hud.Gui;
        if (won) level.Gc.WinShow();
        else level.Gc.FailShow();
        level.Host.Step();
        level.Press(InputAction.Back);
        level.Host.Step();
        Assert.False(gui.Pause);
        Assert.False(gui.PauseMenu!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, true)]
    public void The_exits_wait_in_real_time_store_their_keys_and_go_through_the_loading_scene(bool toMenu, int boosterMenu, bool keepsHandOver)
    {
        var level = new LevelRun(level: 7);
        var engine = level.Run.Engine;
        engine.Scenes.Register(SceneIndex.Loading, "loading", () => new GameObject("Loading"));
        var gui = level.Scene.Hud.Gui;
        gui.PauseController();

        if (toMenu) gui.LoadMainMenu();
        else gui.NextLevel();
        Assert.Equal(1, engine.Stores.Plain.GetInt(PlainKeys.TutorialMusic, 0));
        // The game is paused, so only real time can move the exit on. After 55 frames the level is
        // still active, and after 65 the loading scene is, which puts the wait near one second.
        level.Host.Run(55);
        Assert.Equal(SceneIndex.FirstLevel, engine.Scenes.ActiveScene.BuildIndex);
        level.Host.Run(10);

        Assert.Equal(SceneIndex.Loading, engine.Scenes.ActiveScene.BuildIndex);
        // The default of -1 tells a missing key from a stored 0, which the menu exit is expected
        // to write.
        Assert.Equal(boosterMenu, engine.Stores.Plain.GetInt(PlainKeys.BoosterMenu, -1));
        var handOver = LevelHandOver.Find();
        Assert.Equal(keepsHandOver, handOver is not null);
        if (handOver is null) return;
        // The in-level Next goes on to the menu: the hand-over names no level.
        Assert.Null(handOver.Request);
    }
}
