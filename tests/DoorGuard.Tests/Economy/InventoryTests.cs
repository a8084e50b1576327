/*
 * Checks the static inventory: which items it lists and in what order, how an id finds one, and
 * how a change of count reaches both the totals per type and the secure store. Each test starts
 * with a fresh TestRun, and InventoryManager works on the store of the run made last. The test of
 * stored counts therefore makes a second run over a store it has filled beforehand, while the
 * others read back through Secure.
 */
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Economy;

public sealed class InventoryTests : IDisposable
{
    private readonly ListLogSink _log = new();
    private readonly TestRun _run = new();

    public void Dispose() => _log.Dispose();

    private ISecureStore Secure => _run.Engine.Stores.Secure;

    [Fact]
    public void TheListHoldsTheBoostersTheModulesAndTheShopsLocationsInTheirOrder()
    {
        var items = InventoryManager.GetItemsList();

        Assert.Equal(
            ["booster_1", "booster_2", "booster_3", "booster_4", "module_1", "module_2", "module_3", "module_4", "Library", "Business_Centre", "Theatre", "Shop"],
            items.Select(item => item.GetId()));
        Assert.Equal(
            [.. Enumerable.Repeat(InventoryObjectType.Booster, 4), .. Enumerable.Repeat(InventoryObjectType.Module, 4), .. Enumerable.Repeat(InventoryObjectType.Location, 4)],
            items.Select(item => item.GetObjType()));
        // Index 5 is the second module after four boosters, and index 11 the last location. Both
        // lookups must give the same instance, or a count set through one would be missed by the
        // other.
        Assert.Same(InventoryManager.GetItem("module_2")!, items[5]);
        Assert.Same(InventoryManager.GetItem("Shop")!, items[11]);

        // The caller gets a list of its own, so clearing it must leave the inventory's twelve
        // items in place.
        items.Clear();
        Assert.Equal(12, InventoryManager.GetItemsList().Count);
    }

    [Theory]
    [InlineData("booster_1", true)]
    [InlineData("Theatre", true)]
    [InlineData("Booster_1", false)]
    [InlineData("Univermag", false)]
    [InlineData("", false)]
    public void GetItemMatchesTheIdExactly(string id, bool found)
    {
        // Matching is case-sensitive, and an unknown or empty id gives null without a log line.
        var item = InventoryManager.GetItem(id);

        Assert.Equal(found, item is not null);
        if (item is not null) Assert.Equal(id, item.GetId());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AddingModulesRaisesTheTotalAndTheStoredCount()
    {
        // 2 of module_1 and 3 of module_2 make 5, and the booster total stays 0 because totals go
        // by type.
        InventoryManager.GetItem("module_1")!.SetCount(2);
        var before = InventoryManager.GetCount(InventoryObjectType.Module);

        InventoryManager.GetItem("module_2")!.Add(3);

        Assert.Equal(before + 3, InventoryManager.GetCount(InventoryObjectType.Module));
        Assert.Equal(5, InventoryManager.GetCount(InventoryObjectType.Module));
        Assert.Equal(3, Secure.GetInt("module_2"));
        Assert.Equal(0, InventoryManager.GetCount(InventoryObjectType.Booster));
    }

    [Fact]
    public void IncrementAndDecrementAreStored()
    {
        InventoryManager.GetItem("booster_1")!.Increment();
        InventoryManager.GetItem("booster_1")!.Increment();
        InventoryManager.GetItem("booster_1")!.Decrement();
        // There is no floor at zero: a location with a count of 0 goes to -1, and -1 is stored.
        InventoryManager.GetItem("Shop")!.Decrement();

        Assert.Equal(1, Secure.GetInt("booster_1"));
        Assert.Equal(-1, Secure.GetInt("Shop"));
        Assert.Equal(1, InventoryManager.GetCount(InventoryObjectType.Booster));
    }

    [Fact]
    public void CountsAreReadFromTheStoreOnceWhenTheRunFirstUsesTheInventory()
    {
        var stores = SaveStores.InMemory();
        stores.Secure.SetInt("booster_3", 4);
        stores.Secure.SetInt("Library", 1);
        _ = new TestRun(stores: stores);

        Assert.Equal(4, InventoryManager.GetItem("booster_3")!.GetCount());
        // Changes the store behind the inventory's back. The total stays 4, because a run does not
        // read the store again after its first use.
        stores.Secure.SetInt("booster_3", 40);
        Assert.Equal(4, InventoryManager.GetCount(InventoryObjectType.Booster));
        Assert.Equal(1, InventoryManager.GetCount(InventoryObjectType.Location));
    }
}
