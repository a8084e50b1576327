/*
 * Runs whole levels frame by frame to check the booster picker and what the boosters change in
 * play. The picker tests build a level through Owning, click through Press, then read the
 * inventory, the clock and the level controller. The effect tests pass the picker by and call
 * Boost on the controller, so they depend on neither owned items nor the panel. Objects and items
 * are looked up by name through static calls, and names or ids must match exactly.
 */
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Tests.Level;

public sealed class BoosterTests
{
    /// <summary>
    /// The counts are set in the before callback, because the picker decides from them as the level
    /// opens. An empty list sets nothing, and an unknown id fails on the null item.
    /// </summary>
    private static LevelRun Owning(params (string Id, int Count)[] owned) =>
        new(before: () => { foreach (var (id, count) in owned) InventoryManager.GetItem(id)!.SetCount(count); });

    /// <summary>
    /// Null stands for a closed picker: either no object of that name is found, or it lacks the
    /// component.
    /// </summary>
    private static BoosterPicker? Picker() => GameObject.Find(BoosterPickerBuilder.PanelName)?.GetComponent<BoosterPicker>();

    /// <summary>
    /// Clicks by position, not by calling a handler, so a button that stays covered for 120 frames
    /// fails the test. One more frame runs after the click before the caller checks anything.
    /// </summary>
    private static void Press(LevelRun level, string name)
    {
        var button = GameObject.Find(name)!;
        // Past the opening fade of the black cover, which takes the pointer while it shows.
        Assert.True(level.Host.RunUntil(() => level.Run.Engine.Ui.HitTest(UiSystem.CenterOf(button)) == button, 120), name + " stays covered");
        level.Host.Step(InputFrame.Click(UiSystem.CenterOf(button)));
        level.Host.Step();
    }

    [Fact]
    public void With_no_booster_owned_the_picker_never_shows_and_the_level_runs()
    {
        var level = Owning();
        level.Host.Run(5);
        Assert.Null(Picker());
        Assert.Equal(1f, level.Run.Engine.Clock.TimeScale);
    }

    [Fact]
    public void The_picker_shows_only_owned_boosters_holds_the_game_and_a_choice_is_used_up_for_this_level_only()
    {
        var level = Owning(("booster_1", 2), ("booster_3", 1));
        level.Host.Run(5);
        Assert.NotNull(Picker());
        Assert.Equal(0f, level.Run.Engine.Clock.TimeScale);
        Assert.Equal((true, false, true, false), (GameObject.Find("booster_1") is not null, GameObject.Find("booster_2") is not null,
            GameObject.Find("booster_3") is not null, GameObject.Find("booster_4") is not null));

        Press(level, "booster_1");

        Assert.Null(Picker());
        Assert.Equal(1f, level.Run.Engine.Clock.TimeScale);
        // Two were owned, so one press leaves 2 - 1 = 1.
        Assert.Equal(1, InventoryManager.GetItem("booster_1")!.GetCount());
        Assert.Equal(LevelController.BoostedPatience, level.Gc.PatienceScale);
        Assert.NotNull(GameObject.Find(BoosterPickerBuilder.BadgeName));

        // The next level starts plain again and asks anew.
        var next = new LevelRun();
        Assert.Equal(1f, next.Gc.PatienceScale);
    }

    [Fact]
    public void No_booster_is_one_press_that_uses_nothing()
    {
        var level = Owning(("booster_4", 1));
        level.Host.Run(5);

        Press(level, BoosterPickerBuilder.SkipName);

        Assert.Null(Picker());
        Assert.Equal(1, InventoryManager.GetItem("booster_4")!.GetCount());
        // One coin per verdict is the plain rate, so skipping applied no effect; DoubleCoins would
        // make it 2.
        Assert.Equal(1, level.Gc.CoinsPerVerdict);
        Assert.Null(GameObject.Find(BoosterPickerBuilder.BadgeName));
        Assert.Equal(1f, level.Run.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Tea_makes_the_patience_line_fill_half_as_slowly_again()
    {
        // Both calls take the same steps on a fresh level, so the boost alone can make the widths
        // differ.
        float Filled(bool tea)
        {
            var level = new LevelRun();
            if (tea) level.Gc.Boost(BoosterEffect.Patience);
            level.UntilJudging();
            // Starting from zero width makes the result the growth of these 30 frames alone.
            level.Gc.MaskRedLine!.SizeDelta = level.Gc.MaskRedLine.SizeDelta with { X = 0f };
            level.Gc.StartTimerFall();
            level.Host.Run(30);
            return level.Gc.MaskRedLine.SizeDelta.X;
        }
        var plain = Filled(tea: false);
        // Without this, a line that never moved would pass the comparison below as 0 = 0.
        Assert.True(plain > 0f);
        Assert.Equal(plain / LevelController.BoostedPatience, Filled(tea: true), 2);
    }

    [Fact]
    public void Cocoa_forgives_the_first_wrong_verdict_only()
    {
        var level = new LevelRun();
        level.Gc.Boost(BoosterEffect.Forgiveness);
        var first = level.UntilJudging();
        // The wanted display is left matching the person, which makes Pass the wrong verdict.
        level.ShowWanted(first, _ => { });

        level.Press(InputAction.Pass);

        Assert.False(level.Gc.FailAct);
        Assert.Equal(0, level.Gc.CountPeopleRequested);
        // Waits up to 1200 frames for a different person, so the second wrong verdict is not given
        // on the forgiven one.
        Assert.True(level.Host.RunUntil(() => level.Gc.CurCharacter is { } next && next != first, 60 * 20), "nobody came next");
        level.ShowWanted(level.Gc.CurCharacter!, _ => { });
        level.Press(InputAction.Pass);
        Assert.True(level.Gc.FailAct);
    }

    [Fact]
    public void Mulled_wine_slows_the_people_to_three_quarters_and_cognac_pays_two_coins_a_verdict()
    {
        var level = new LevelRun();
        // Read before the boost, as the expected speeds are shares of the plain one.
        var speed = level.Gc.Spawner!.PersonSpeed;
        level.Gc.Boost(BoosterEffect.SlowWalk);
        level.Gc.Boost(BoosterEffect.DoubleCoins);
        Assert.Equal(speed * LevelController.SlowWalkShare, level.Gc.Spawner.PersonSpeed, 4);
        var judged = level.UntilJudging();
        Assert.Equal(speed * LevelController.SlowWalkShare, judged.Speed, 4);
        // The balance may not start at zero, so the check is on the gain: gold + 2 after one right
        // verdict.
        var gold = MoneyManager.GetMoney(Currency.Gold)!.GetValue();
        level.ShowWanted(judged, _ => { });

        level.Press(InputAction.Stop);

        Assert.Equal((gold + 2, 2), (MoneyManager.GetMoney(Currency.Gold)!.GetValue(), level.Gc.GoldPlus));
    }
}
