using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Economy;

/// <summary>A run killed anywhere in the first-start reset leaves all of the grant or none, and the next run the starting grant.</summary>
public sealed class FirstStartKillTests
{
    // More writes than the menu's first start makes, so every moment of it is covered.
    public static TheoryData<int> KillMoments() => [.. Enumerable.Range(0, 24)];

    [Theory]
    [MemberData(nameof(KillMoments))]
    public void AKillDuringTheFirstStartLosesNoStartingGrant(int writesBeforeKill)
    {
        var killed = new KilledRunStores(SaveStores.InMemory(), writesBeforeKill);
        StartMenu(killed.Dying());
        // The grant is one transaction: what the killed run left is all of it or none.
        var left = (killed.Lasting.Plain.GetInt(PlainKeys.First), killed.Lasting.Secure.GetInt("Gold", -1), killed.Lasting.Secure.GetInt("Silver", -1));
        Assert.True(left is (0, -1, -1) or (1, 50, 200), $"a kill after {writesBeforeKill} writes left first, gold and silver {left}");

        StartMenu(killed.Lasting);

        Assert.Equal((50, 200), (MoneyManager.GetMoney(Currency.Gold)!.GetValue(), MoneyManager.GetMoney(Currency.Silver)!.GetValue()));
        Assert.Equal((50, 200), (killed.Lasting.Secure.GetInt("Gold"), killed.Lasting.Secure.GetInt("Silver")));
        Assert.Equal(1, killed.Lasting.Plain.GetInt(PlainKeys.First));
        Assert.All(InventoryManager.GetItemsList(), item => Assert.Equal(0, killed.Lasting.Secure.GetInt(item.GetId(), -1)));
    }

    private static void StartMenu(SaveStores stores)
    {
        var run = new TestRun(stores: stores);
        run.Engine.Scenes.Register(SceneIndex.MainMenu, SceneIndex.MenuName, MainMenuBuilder.Build);
        run.Engine.Scenes.LoadScene(SceneIndex.MainMenu);
        run.Host.Run(5);
    }
}
