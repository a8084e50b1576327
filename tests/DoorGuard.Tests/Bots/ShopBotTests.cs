using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Tests.Shop;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Bots;

public sealed class ShopBotTests
{
    [Fact]
    public void Thirty_levels_from_a_fresh_save_buy_a_booster_a_module_and_a_location_and_the_bots_ledger_matches_the_balances()
    {
        var run = new TestRun(seed: 7, settings: ShopMenu.Settings);
        StartScene.Load(run.Engine, SceneIndex.Consent);
        var output = new StringWriter();

        AutoplayRun.Run(run.Engine, new AutoplayOptions { Levels = 30, Shop = true }, output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(30, lines.Count(line => line.StartsWith("level ", StringComparison.Ordinal)));
        Assert.Single(lines, line => line.StartsWith("store: Gold 100 for $0.99", StringComparison.Ordinal));
        // Boosters and modules are used up as the bot picks and fits them; its lines show each buy and each use.
        Assert.Contains(lines, line => line.StartsWith("shop: bought booster_", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith("booster: used booster_", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith("shop: bought module_", StringComparison.Ordinal));
        Assert.True(InventoryManager.GetCount(InventoryObjectType.Location) > 0);
        var gold = MoneyManager.GetMoney(Currency.Gold)!.GetValue();
        var silver = MoneyManager.GetMoney(Currency.Silver)!.GetValue();
        Assert.Equal($"ledger: gold {gold}, silver {silver}", lines[^1]);
        // Its counts of what it bought and used up are what the inventory holds.
        Assert.StartsWith("ledger items: ", lines[^2], StringComparison.Ordinal);
        var counted = lines[^2]["ledger items: ".Length..].Split(", ").Select(pair => pair.Split(' ')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(InventoryManager.GetItemsList().ToDictionary(item => item.GetId(), item => item.GetCount()), counted);
        Assert.Contains(lines, line => line.StartsWith("module: fitted module_", StringComparison.Ordinal));
        // Its rule made it buy on several visits, each printed.
        Assert.True(lines.Count(line => line.StartsWith("shop: bought ", StringComparison.Ordinal)) >= 3);
    }
}
