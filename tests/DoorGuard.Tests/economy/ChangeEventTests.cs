/*
 * Covers the static Changed events of Money_Manager and Inventory_Manager: who raises them, when
 * listeners are dropped, and how the menu's counters rely on them. Changes are made both through
 * the managers and directly on the money and item objects, and each must reach the same event.
 */
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;
using DoorGuard.Scenes.Menu;

namespace DoorGuard.Tests.Economy;

public sealed class ChangeEventTests
{
    private readonly TestRun _run = new();

    [Fact]
    public void Every_way_of_changing_a_balance_or_a_count_is_announced_once()
    {
        var money = new List<Currency>();
        var items = new List<string>();
        Money_Manager.Changed += money.Add;
        Inventory_Manager.Changed += item => items.Add(item.GetId());

        Money_Manager.Add(Currency.Gold, 5);
        Money_Manager.Substract(Currency.Silver, 3);
        Money_Manager.GetMoney(Currency.Gold)!.SetValue(9);
        // RealMoney has no balance to change, so this call adds nothing to the list expected
        // below.
        Money_Manager.Set(Currency.RealMoney, 4);
        Inventory_Manager.scanner.Add(2);
        Inventory_Manager.tea.Increment();
        Inventory_Manager.GetItem(Keys.THEATRE)!.SetCount(1);

        Assert.Equal([Currency.Gold, Currency.Silver, Currency.Gold], money);
        Assert.Equal([Keys.MODULE_2, Keys.BOOSTER_1, Keys.THEATRE], items);
    }

    [Fact]
    public void A_new_run_starts_without_the_listeners_of_the_last()
    {
        var heard = 0;
        Money_Manager.Changed += _ => heard++;
        // The event is static, so a new run has to clear it; otherwise listeners of a finished run
        // would still be called.
        _ = new TestRun();
        Money_Manager.Add(Currency.Gold, 1);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void The_menu_counters_follow_a_change_made_anywhere_until_the_menu_is_left()
    {
        _run.Engine.Scenes.Register(SceneIndex.MainMenu, SceneIndex.MenuName, MenuScene.Build);
        // A bare scene that only gives the run somewhere to go when it leaves the menu.
        _run.Engine.Scenes.Register(SceneIndex.Loading, "loading", () => new GameObject("loading root"));
        _run.Engine.Scenes.LoadScene(SceneIndex.MainMenu);
        _run.Host.Run(2);
        var gold = GameObject.Find("Gold")!.GetComponentInChildren<Text>()!;
        var silver = GameObject.Find("Silver")!.GetComponentInChildren<Text>()!;
        Assert.Equal(("50", "200"), (gold.Value, silver.Value));

        Money_Manager.Add(Currency.Gold, 20);
        Money_Manager.Substract(Currency.Silver, 300);
        Assert.Equal(("70", "-100"), (gold.Value, silver.Value));

        _run.Engine.Scenes.LoadScene(SceneIndex.Loading);
        _run.Host.Step();
        Money_Manager.Add(Currency.Gold, 5);
        // The balance has risen by 5 since, but the text object of the menu that was left keeps
        // 70, so its listener is gone.
        Assert.Equal("70", gold.Value);
    }
}
