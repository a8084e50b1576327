/*
 * Checks when a location earns its bonus and how that bonus reaches the end screen. The first test
 * goes from a scene index to a location and its share, with ownership taken from the inventory
 * count. The second sets the bonus on a level directly and reads the coins that FailShow puts on
 * the screen.
 */
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Economy;

public sealed class LocationBonusTests
{
    [Theory]
    [InlineData(1, SceneIndex.Library, LocationBonus.Share)]
    [InlineData(0, SceneIndex.Library, 0f)]
    [InlineData(1, SceneIndex.Theatre, 0f)]
    [InlineData(1, SceneIndex.DepartmentStore, 0f)]
    [InlineData(1, SceneIndex.Tutorial, 0f)]
    public void Only_a_level_in_an_owned_location_pays_a_quarter_more(int libraryOwned, int scene, float share)
    {
        _ = new TestRun();
        InventoryManager.GetItem("Library")!.SetCount(libraryOwned);
        // A scene with no location behind it never reaches LocationBonus.For and counts as a share
        // of 0.
        Assert.Equal(share, Locations.AtScene(scene) is { } location ? LocationBonus.For(location) : 0f);
    }

    /// <summary>
    /// With a quarter more, 7 silver is 8.75 and shows as 9, and 2 gold is 2.5 and shows as 3, so a
    /// half goes up.
    /// </summary>
    [Theory]
    [InlineData(0f, 7, 2, 7, 2)]
    [InlineData(LocationBonus.Share, 7, 2, 9, 3)]
    [InlineData(LocationBonus.Share, 0, 0, 0, 0)]
    public void The_end_screen_adds_the_bonus_to_the_levels_coins(float bonus, int silver, int gold, int silverShown, int goldShown)
    {
        var level = new LevelRun();
        level.Gc.CoinBonus = bonus;
        level.Gc.SilverPlus = silver;
        level.Gc.GoldPlus = gold;

        level.Gc.FailShow();

        var screen = level.Gc.FailMenu!.GetComponent<FailScreen>()!;
        Assert.Equal((silverShown, goldShown), (screen.SilverI, screen.GoldI));
    }
}
