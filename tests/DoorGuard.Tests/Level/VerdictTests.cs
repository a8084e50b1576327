/*
 * Checks what a stop or a pass does to the coins, the counters and the fail screen. A typical test
 * waits with `UntilJudging` for a person at the scanner, uses `ShowWanted` to make the display
 * match or differ from that person, then presses a key. Stopping a match or letting a different
 * person pass is right; the opposite fails the level. The display has to be set before the key,
 * since the verdict depends on it.
 */
using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Tests.Level;

public sealed class VerdictTests
{
    /// <summary>
    /// How the wanted copy differs from the person being judged. One difference is enough to make
    /// the person innocent.
    /// </summary>
    public enum Wanted
    {
        ExactCopy,
        OtherAccessory,
        OtherTemplate,
        OtherHeadColour,
    }

    /// <summary>
    /// The last two columns are the coins gained: a right stop pays one gold, a right pass one
    /// silver, and a wrong verdict neither.
    /// </summary>
    [Theory]
    [InlineData(Wanted.ExactCopy, InputAction.Stop, true, 1, 0)]
    [InlineData(Wanted.ExactCopy, InputAction.Pass, false, 0, 0)]
    [InlineData(Wanted.OtherAccessory, InputAction.Stop, false, 0, 0)]
    [InlineData(Wanted.OtherAccessory, InputAction.Pass, true, 0, 1)]
    [InlineData(Wanted.OtherTemplate, InputAction.Pass, true, 0, 1)]
    [InlineData(Wanted.OtherTemplate, InputAction.Stop, false, 0, 0)]
    [InlineData(Wanted.OtherHeadColour, InputAction.Stop, false, 0, 0)]
    public void A_verdict_pays_a_coin_when_right_and_fails_the_level_when_wrong(Wanted wanted, InputAction key, bool right, int gold, int silver)
    {
        var level = new LevelRun();
        var judged = level.UntilJudging();
        var goldBefore = MoneyManager.GetMoney(Currency.Gold)!.GetValue();
        var silverBefore = MoneyManager.GetMoney(Currency.Silver)!.GetValue();
        level.ShowWanted(judged, copy =>
        {
            // `ExactCopy` has no case, so the copy stays identical. The ids step to the next one
            // and wrap with the remainder: of 4 templates, id 3 becomes 0. This gives a different
            // id only while there are at least two to choose from.
            switch (wanted)
            {
                case Wanted.OtherAccessory: copy.Accessory = !judged.Accessory; break;
                case Wanted.OtherTemplate: copy.MyId = (judged.MyId + 1) % level.Gc.Spawner!.Persons.Length; break;
                case Wanted.OtherHeadColour: copy.HeadColorId = (judged.HeadColorId + 1) % judged.HeadColors.Length; break;
            }
        });

        level.Press(key);

        Assert.Equal(!right, level.Gc.FailAct);
        Assert.Equal(!right, level.Gc.FailMenu!.ActiveSelf);
        // A wrong first verdict shows the fail screen, which pays no consolation: nobody was judged before it.
        Assert.Equal(goldBefore + gold, MoneyManager.GetMoney(Currency.Gold)!.GetValue());
        Assert.Equal(silverBefore + silver, MoneyManager.GetMoney(Currency.Silver)!.GetValue());
        // The labels show the whole balance, not just what this level earned.
        Assert.Equal((goldBefore + gold).ToString(), level.Gc.GoldT!.Value);
        Assert.Equal((silverBefore + silver).ToString(), level.Gc.SilverT!.Value);
        // A right verdict clears the scanner at once, while a wrong one keeps the person as the
        // current character.
        Assert.Equal(right ? null : judged, level.Gc.CurCharacter);
    }

    [Fact]
    public void A_wrong_verdict_after_a_right_one_pays_the_consolation()
    {
        var level = new LevelRun();
        var first = level.UntilJudging();
        level.ShowWanted(first, _ => { });
        level.Press(InputAction.Stop);
        Assert.Equal(1, level.Gc.CountPeopleRequested);
        // Waiting for a non-null character is not enough: it must be another person than the
        // first, or the second verdict would concern the same one.
        Assert.True(level.Host.RunUntil(() => level.Gc.CurCharacter is { } next && next != first, 60 * 20), "nobody came next");
        var second = level.Gc.CurCharacter!;
        // The copy is left unchanged, so the second person is wanted and letting them pass is the
        // mistake.
        level.ShowWanted(second, _ => { });
        // Read after the first verdict, so its coin is already in these balances. The fail screen
        // adds the level's total again: with `GoldPlus` at 1 the gold must rise by 1 + 10 = 11.
        var goldBefore = MoneyManager.GetMoney(Currency.Gold)!.GetValue();
        var silverBefore = MoneyManager.GetMoney(Currency.Silver)!.GetValue();

        level.Press(InputAction.Pass);

        Assert.True(level.Gc.FailAct);
        // The fail screen pays its shown totals: the level's coins and the consolation on top.
        Assert.Equal((goldBefore + level.Gc.GoldPlus + 10, silverBefore + level.Gc.SilverPlus + 100), (MoneyManager.GetMoney(Currency.Gold)!.GetValue(), MoneyManager.GetMoney(Currency.Silver)!.GetValue()));
    }

    [Fact]
    public void Both_arrows_in_one_frame_let_the_person_pass_and_the_stop_finds_nobody()
    {
        var level = new LevelRun();
        var judged = level.UntilJudging();
        // The person is made innocent, so the order of handling shows: pass first earns a silver
        // coin, while stop first would fail the level.
        level.ShowWanted(judged, copy => copy.MyId = (judged.MyId + 1) % level.Gc.Spawner!.Persons.Length);
        var both = InputFrame.Press(InputAction.Pass);
        both.Add(InputAction.Stop);

        level.Host.Step(both);

        Assert.False(level.Gc.FailAct);
        Assert.Equal(1, level.Gc.SilverPlus);
        Assert.Equal(0, level.Gc.GoldPlus);
        // A stopped person would be marked as leaving, so this confirms that the stop did not
        // reach them.
        Assert.False(judged.IsLeaving);
    }

    [Fact]
    public void A_stopped_person_fading_in_the_scanner_is_not_judged_again()
    {
        var level = new LevelRun();
        var judged = level.UntilJudging();
        level.ShowWanted(judged, _ => { });
        level.Press(InputAction.Stop);
        Assert.Equal(1, level.Gc.GoldPlus);

        // A few steps only, so that the person is still on the way out when the second stop comes.
        level.Host.Run(5);
        Assert.True(judged.IsLeaving);
        Assert.Null(level.Gc.CurCharacter);
        level.Press(InputAction.Stop);

        Assert.False(level.Gc.FailAct);
        Assert.Equal(1, level.Gc.GoldPlus);
    }

    [Theory]
    [InlineData(InputAction.Stop, FailCause.InnocentStopped)]
    [InlineData(InputAction.Pass, FailCause.WantedLetIn)]
    public void A_wrong_verdict_fails_naming_which_person_not_for_patience(InputAction key, FailCause cause)
    {
        var level = new LevelRun();
        var judged = level.UntilJudging();
        // Each key needs its own kind of mistake: for a stop the copy gets another template, for a
        // pass it stays identical.
        level.ShowWanted(judged, copy => { if (key == InputAction.Stop) copy.MyId = (judged.MyId + 1) % level.Gc.Spawner!.Persons.Length; });
        level.Press(key);
        // The cause is read well after the verdict, so a later change to it, for instance to
        // patience, would be caught.
        level.Host.Run(120);
        var fail = level.Gc.FailMenu!.GetComponent<FailScreen>()!;
        Assert.True(level.Gc.FailAct);
        Assert.Equal(cause, level.Gc.Cause);
        Assert.Equal((cause == FailCause.WantedLetIn, cause == FailCause.InnocentStopped, false),
            (fail.LetInCaption!.ActiveSelf, fail.StoppedCaption!.ActiveSelf, fail.PatienceCaption!.ActiveSelf));
    }

    [Fact]
    public void Verdicts_after_the_fail_screen_change_nothing()
    {
        var level = new LevelRun();
        var judged = level.UntilJudging();
        level.ShowWanted(judged, copy => copy.MyId = (judged.MyId + 1) % level.Gc.Spawner!.Persons.Length);
        level.Press(InputAction.Stop);
        Assert.True(level.Gc.FailAct);

        // This person is innocent, so the pass would have been right and earned silver had the
        // level still been running.
        level.Press(InputAction.Pass);

        Assert.Equal(0, level.Gc.SilverPlus);
        Assert.Equal(0, level.Gc.CountPeopleRequested);
    }

    [Fact]
    public void The_fail_screen_shows_the_judged_person_standing_still_as_the_display_does()
    {
        var level = new LevelRun();
        var judged = level.UntilJudging();
        level.ShowWanted(judged, copy => copy.MyId = (judged.MyId + 1) % level.Gc.Spawner!.Persons.Length);
        level.Press(InputAction.Stop);
        level.Host.Run(30);

        var camera = level.Gc.FailMenu!.GetComponent<FailScreen>()!.SelectCamera!;
        // Inactive objects are searched too, so the copy is found whether or not it is active.
        var shown = camera.GameObject.GetComponentInChildren<Person>(includeInactive: true)!;
        var wanted = level.Gc.Display!.Current!.GetComponent<Person>()!;
        foreach (var copy in new[] { shown, wanted })
        {
            // Standing still takes both: the person's own component and the animator must be off.
            Assert.False(copy.Enabled);
            Assert.NotNull(copy.Animator);
            Assert.False(copy.Animator!.Enabled);
        }
    }
}
