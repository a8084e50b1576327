/*
 * Listens to the static Changed events of MoneyManager and InventoryManager while balances and
 * counts are altered by different routes. The listeners belong to a run: setting up a new TestRun
 * drops them, which keeps one test from hearing another. The menu test uses the same events
 * through the counters on screen.
 */
using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Economy;

public sealed class ChangeEventTests
{
    private readonly TestRun _run = new();

    [Fact]
    public void Every_way_of_changing_a_balance_or_a_count_is_announced_once()
    {
        var money = new List<Currency>();
        var items = new List<string>();
        MoneyManager.Changed += money.Add;
        InventoryManager.Changed += item => items.Add(item.GetId());

        MoneyManager.Add(Currency.Gold, 5);
        MoneyManager.Subtract(Currency.Silver, 3);
        MoneyManager.GetMoney(Currency.Gold)!.SetValue(9);
        MoneyManager.Set(Currency.RealMoney, 4);
        InventoryManager.GetItem("module_2")!.Add(2);
        InventoryManager.GetItem("booster_1")!.Increment();
        InventoryManager.GetItem(SecureKeys.Theatre)!.SetCount(1);

        // Four calls touch money but three announcements are expected, as setting RealMoney adds
        // none. Order matters in both lists.
        Assert.Equal([Currency.Gold, Currency.Silver, Currency.Gold], money);
        Assert.Equal(["module_2", "booster_1", SecureKeys.Theatre], items);
    }

    [Fact]
    public void A_new_run_starts_without_the_listeners_of_the_last()
    {
        var heard = 0;
        MoneyManager.Changed += _ => heard++;
        _ = new TestRun();
        MoneyManager.Add(Currency.Gold, 1);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void The_menu_counters_follow_a_change_made_anywhere_until_the_menu_is_left()
    {
        _run.Engine.Scenes.Register(SceneIndex.MainMenu, SceneIndex.MenuName, MainMenuBuilder.Build);
        _run.Engine.Scenes.Register(SceneIndex.Loading, "loading", () => new GameObject("loading root"));
        _run.Engine.Scenes.LoadScene(SceneIndex.MainMenu);
        _run.Host.Run(2);
        var gold = GameObject.Find("Gold")!.GetComponentInChildren<Text>()!;
        var silver = GameObject.Find("Silver")!.GetComponentInChildren<Text>()!;
        Assert.Equal(("50", "200"), (gold.Value, silver.Value));

        MoneyManager.Add(Currency.Gold, 20);
        MoneyManager.Subtract(Currency.Silver, 300);
        // No step runs between the changes and this check, so the texts must be updated by the
        // event itself. Silver may go below zero: 200 - 300 = -100.
        Assert.Equal(("70", "-100"), (gold.Value, silver.Value));

        _run.Engine.Scenes.LoadScene(SceneIndex.Loading);
        _run.Host.Step();
        MoneyManager.Add(Currency.Gold, 5);
        // The balance is now 75, but the text of the menu that was left keeps 70, which shows that
        // its listener is gone.
        Assert.Equal("70", gold.Value);
    }
}
