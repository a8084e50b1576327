/*
 * Checks the order of events when a level ends: the panel first, then the last coin, and no coin
 * left hanging behind the panel. The tests lower `TargetCount` so that one right pass wins, or
 * raise it to 2 so that the pass leaves a coin in the air while the level goes on. `WinRecorder`
 * stands in as the win menu to catch the moment the stars are given.
 */
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Tests.Level;

public sealed class WinTests
{
    /// <summary>Notes whether a coin was already in the scene when the stars came.</summary>
    private sealed class WinRecorder : Component, IWinScreen
    {
        /// <summary>
        /// Starts as true so that the test can only pass if `SetStars` ran and found no coin.
        /// </summary>
        public bool CoinAtStars = true;
        public int StarsGiven;

        public void SetSilver(int silver) { }
        public void SetGold(int gold) { }

        public void SetStars(int star)
        {
            StarsGiven = star;
            CoinAtStars = GameObject.Find("SilverCoin") is not null;
        }
    }

    [Fact]
    public void The_last_verdict_of_the_quota_shows_the_win_before_its_coin_is_spawned()
    {
        var level = new LevelRun();
        var recorder = new GameObject("Win").Add(new WinRecorder());
        // Inactive at first, so that finding it active later proves the win opened it.
        recorder.GameObject.SetActive(false);
        level.Gc.WinMenu = recorder.GameObject;
        level.Gc.Spawner!.TargetCount = 1;
        var judged = level.UntilJudging();
        level.ShowWanted(judged, copy => copy.MyId = (judged.MyId + 1) % level.Gc.Spawner.Persons.Length);

        level.Press(InputAction.Pass);

        Assert.True(level.Gc.WinAct);
        Assert.True(recorder.GameObject.ActiveSelf);
        Assert.False(recorder.CoinAtStars);
        // The coin is there after the press, so the recorder's false means it came later than the
        // stars, not that it was missing.
        Assert.NotNull(GameObject.Find("SilverCoin"));
        Assert.Equal(3, recorder.StarsGiven);
        Assert.False(GameObject.Find(global::DoorGuard.Level.LevelHud.PassButtonName) is not null, "verdict buttons are hidden");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coins_still_flying_when_the_level_ends_leave_the_screen_instead_of_freezing_behind_the_panel(bool won)
    {
        var level = new LevelRun();
        level.Gc.Spawner!.TargetCount = 1;
        var judged = level.UntilJudging();
        level.ShowWanted(judged, copy => copy.MyId = (judged.MyId + 1) % level.Gc.Spawner.Persons.Length);
        if (!won)
        {
            // A coin of a right verdict is in the air when patience runs out on the next person.
            level.Gc.Spawner.TargetCount = 2;
            // With a quota of 2 this right pass does not win the level, so the fail that follows
            // ends it with the coin still flying.
            level.Press(InputAction.Pass);
            Assert.NotNull(GameObject.Find("SilverCoin"));
            level.Gc.FailShow();
        }
        else level.Press(InputAction.Pass);
        Assert.NotNull(GameObject.Find("SilverCoin"));

        level.Host.Run(3);

        Assert.True(won ? level.Gc.WinAct : level.Gc.FailAct);
        Assert.Null(GameObject.Find("SilverCoin"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_opened_after_the_frames_updates_takes_the_coins_in_the_air_with_it_before_it_is_drawn(bool won)
    {
        var level = new LevelRun();
        // One right pass out of two keeps the level running, so the panel is opened only by the
        // direct call below.
        level.Gc.Spawner!.TargetCount = 2;
        var judged = level.UntilJudging();
        level.ShowWanted(judged, copy => copy.MyId = (judged.MyId + 1) % level.Gc.Spawner.Persons.Length);
        level.Press(InputAction.Pass);
        Assert.NotNull(GameObject.Find("SilverCoin"));

        // As a verdict given by a routine, after the updates; the frame then only clears away what was removed, and is drawn.
        if (won) level.Gc.WinShow();
        else level.Gc.FailShow();
        // Clears removed objects without a step, so no coin gets an update in between: opening the
        // panel must itself have marked the coins for removal.
        GameEngine.Current.Objects.DestroyPending();

        Assert.True((won ? level.Gc.WinMenu : level.Gc.FailMenu)!.ActiveSelf);
        Assert.Null(GameObject.Find("SilverCoin"));
    }
}
