using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Shop;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Economy;

public sealed class InventoryTests : IDisposable
{
    private readonly ListLogSink _log = new();
    private readonly TestRun _run = new();

    public void Dispose() => _log.Dispose();

    private ISecureStore Secure => _run.Engine.Stores.Secure;

    [Fact]
    public void TheListHoldsTheTwelveItemsInTheirOrder()
    {
        var items = InventoryManager.GetItemsList();

        Assert.Equal(
            ["booster_1", "booster_2", "booster_3", "booster_4", "module_1", "module_2", "module_3", "module_4", "Business_Centre", "Library", "Shop", "Theatre"],
            items.Select(item => item.GetId()));
        Assert.Equal(
            [.. Enumerable.Repeat(InventoryObjectType.Booster, 4), .. Enumerable.Repeat(InventoryObjectType.Module, 4), .. Enumerable.Repeat(InventoryObjectType.Location, 4)],
            items.Select(item => item.GetObjType()));
        Assert.Same(InventoryManager.Scanner, items[5]);
        Assert.Same(InventoryManager.Theatre, items[11]);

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
        var item = InventoryManager.GetItem(id);

        Assert.Equal(found, item is not null);
        if (item is not null) Assert.Equal(id, item.GetId());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AddingModulesRaisesTheTotalAndTheStoredCount()
    {
        InventoryManager.Reactive.SetCount(2);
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
        InventoryManager.Tea.Increment();
        InventoryManager.Tea.Increment();
        InventoryManager.Tea.Decrement();
        InventoryManager.Shop.Decrement();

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

        Assert.Equal(4, InventoryManager.MulledWine.GetCount());
        stores.Secure.SetInt("booster_3", 40);
        Assert.Equal(4, InventoryManager.GetCount(InventoryObjectType.Booster));
        Assert.Equal(1, InventoryManager.GetCount(InventoryObjectType.Location));
    }

    [Fact]
    public void SelectionIsCountedPerTypeAndNotStored()
    {
        InventoryManager.Azot.SetSelected(true);
        InventoryManager.Reactor.SetSelected(true);
        InventoryManager.Cognac.SetSelected(true);
        InventoryManager.Reactor.SetSelected(false);

        Assert.Equal(1, InventoryManager.GetCountSelectedType(InventoryObjectType.Module));
        Assert.Equal(1, InventoryManager.GetCountSelectedType(InventoryObjectType.Booster));
        Assert.Equal(0, InventoryManager.GetCountSelectedType(InventoryObjectType.Location));
        Assert.Equal(0, Secure.GetInt("module_3", 0));

        _ = new TestRun();
        Assert.False(InventoryManager.Azot.GetSelected());
    }

    [Fact]
    public void NamesAreCopiedFromTheTranslationsWhenTheRunFirstUsesTheInventory()
    {
        var previous = LocalizeStorage.ScannerTranslate;
        try
        {
            LocalizeStorage.ScannerTranslate = "Сканер";
            _ = new TestRun();
            Assert.Equal("Сканер", InventoryManager.Scanner.GetName());

            LocalizeStorage.ScannerTranslate = "Scanner";
            Assert.Equal("Сканер", InventoryManager.Scanner.GetName());
        }
        finally
        {
            LocalizeStorage.ScannerTranslate = previous;
        }
    }
}
