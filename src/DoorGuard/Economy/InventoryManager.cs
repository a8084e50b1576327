using DoorGuard.Engine;
using DoorGuard.Shop;

namespace DoorGuard.Economy;

/// <summary>The items the player can own, shared by every scene for the whole run: each booster and module of the tables, and each location the shop sells.</summary>
public static class InventoryManager
{
    private static readonly RunLocal<InventoryObject[]> _items = new(() =>
    [
        .. BoosterTable.All.Select(booster => new InventoryObject(booster.Id, InventoryObjectType.Booster)),
        .. DoorModuleTable.All.Select(module => new InventoryObject(module.Id, InventoryObjectType.Module)),
        .. ShopCatalogue.List(ShopItemCategory.Location).ShopItems.Select(location => new InventoryObject(location.ItemId, InventoryObjectType.Location)),
    ]);

    private static readonly RunLocal<Listeners<Action<InventoryObject>>> _changed = new(() => new Listeners<Action<InventoryObject>>());

    /// <summary>Raised after an item's count was set, whoever set it; counters on screen follow it.</summary>
    public static event Action<InventoryObject>? Changed
    {
        add => _changed.Value.Add(value);
        remove => _changed.Value.Remove(value);
    }

    internal static void OnChanged(InventoryObject item)
    {
        using var raise = _changed.Value.Begin();
        foreach (var listener in raise.Listeners) listener(item);
    }

    /// <summary>A new list of the shared items; the caller owns the list, not the items.</summary>
    public static List<InventoryObject> GetItemsList() => [.. _items.Value];

    public static InventoryObject? GetItem(string id) => _items.Value.FirstOrDefault(item => item.GetId() == id);

    public static int GetCount(InventoryObjectType type) =>
        _items.Value.Where(item => item.GetObjType() == type).Sum(item => item.GetCount());
}
