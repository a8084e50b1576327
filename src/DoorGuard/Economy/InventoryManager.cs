using DoorGuard.Engine;
using DoorGuard.Shop;

namespace DoorGuard.Economy;

/// <summary>The twelve inventory items, shared by every scene for the whole run.</summary>
public static class InventoryManager
{
    // Names are copied from the translation cache when the run first touches the inventory.
    private static readonly RunLocal<InventoryObject[]> _items = new(() =>
    [
        new(SecureKeys.Booster1, LocalizeStorage.TeaTranslate, InventoryObjectType.Booster),
        new(SecureKeys.Booster2, LocalizeStorage.CocoaTranslate, InventoryObjectType.Booster),
        new(SecureKeys.Booster3, LocalizeStorage.WineTranslate, InventoryObjectType.Booster),
        new(SecureKeys.Booster4, LocalizeStorage.CognacTranslate, InventoryObjectType.Booster),
        new(SecureKeys.Module1, LocalizeStorage.ReactiveTranslate, InventoryObjectType.Module),
        new(SecureKeys.Module2, LocalizeStorage.ScannerTranslate, InventoryObjectType.Module),
        new(SecureKeys.Module3, LocalizeStorage.AzotTranslate, InventoryObjectType.Module),
        new(SecureKeys.Module4, LocalizeStorage.ReactorTranslate, InventoryObjectType.Module),
        new(SecureKeys.BusinessCentre, LocalizeStorage.BiznescentrTranslate, InventoryObjectType.Location),
        new(SecureKeys.Library, LocalizeStorage.BibliotekaTranslate, InventoryObjectType.Location),
        new(SecureKeys.Shop, LocalizeStorage.ShopTranslate, InventoryObjectType.Location),
        new(SecureKeys.Theatre, LocalizeStorage.TeatrTranslate, InventoryObjectType.Location),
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

    public static InventoryObject Tea => _items.Value[0];
    public static InventoryObject Cocoa => _items.Value[1];
    public static InventoryObject MulledWine => _items.Value[2];
    public static InventoryObject Cognac => _items.Value[3];
    public static InventoryObject Reactive => _items.Value[4];
    public static InventoryObject Scanner => _items.Value[5];
    public static InventoryObject Azot => _items.Value[6];
    public static InventoryObject Reactor => _items.Value[7];
    public static InventoryObject BusinessCentre => _items.Value[8];
    public static InventoryObject Library => _items.Value[9];
    public static InventoryObject Shop => _items.Value[10];
    public static InventoryObject Theatre => _items.Value[11];

    /// <summary>A new list of the shared items; the caller owns the list, not the items.</summary>
    public static List<InventoryObject> GetItemsList() => [.. _items.Value];

    public static InventoryObject? GetItem(string id) => _items.Value.FirstOrDefault(item => item.GetId() == id);

    public static int GetCount(InventoryObjectType Type) =>
        _items.Value.Where(item => item.GetObjType() == Type).Sum(item => item.GetCount());

    public static int GetCountSelectedType(InventoryObjectType Type) =>
        _items.Value.Count(item => item.GetObjType() == Type && item.GetSelected());
}
