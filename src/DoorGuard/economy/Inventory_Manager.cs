/*
 * Builds one array of InventoryObject on first use and hands the same instances to callers, so a
 * count set through one reference is seen by the others. The named properties read the array by
 * fixed position, while GetItem searches it by id and the two count methods filter it by type.
 * OnChanged passes a changed item to the Changed listeners, among them the main menu, which then
 * reads its counters again through getCount. Names come from LocalizeStorage, whose strings are
 * empty until its first copy, so that copy has to run before the first access here.
 */
using DoorGuard.Platform;

namespace DoorGuard.Economy;

/// <summary>The twelve inventory items, shared by every scene for the whole run.</summary>
public static class Inventory_Manager
{
    // Names are copied from the translation cache when the run first touches the inventory.
    private static readonly RunLocal<InventoryObject[]> _items = new(() =>
    [
        new(Keys.BOOSTER_1, LocalizeStorage.TeaTranslate, InventoryObjectType.Booster),
        new(Keys.BOOSTER_2, LocalizeStorage.CacaoTranslate, InventoryObjectType.Booster),
        new(Keys.BOOSTER_3, LocalizeStorage.WineTranslate, InventoryObjectType.Booster),
        new(Keys.BOOSTER_4, LocalizeStorage.CognacTranslate, InventoryObjectType.Booster),
        new(Keys.MODULE_1, LocalizeStorage.ReactiveTranslate, InventoryObjectType.Module),
        new(Keys.MODULE_2, LocalizeStorage.ScannerTranslate, InventoryObjectType.Module),
        new(Keys.MODULE_3, LocalizeStorage.AzotTranslate, InventoryObjectType.Module),
        new(Keys.MODULE_4, LocalizeStorage.ReactorTranslate, InventoryObjectType.Module),
        new(Keys.BUSINESS_CENTRE, LocalizeStorage.BiznescentrTranslate, InventoryObjectType.Location),
        new(Keys.LIBRARY, LocalizeStorage.BibliotekaTranslate, InventoryObjectType.Location),
        new(Keys.SHOP, LocalizeStorage.ShopTranslate, InventoryObjectType.Location),
        new(Keys.THEATRE, LocalizeStorage.TeatrTranslate, InventoryObjectType.Location),
    ]);

    /// <summary>
    /// Kept apart from the items, so subscribing or unsubscribing does not build the item array and
    /// read the names too early.
    /// </summary>
    private static readonly RunLocal<Listeners<Action<InventoryObject>>> _changed = new(() => new Listeners<Action<InventoryObject>>());

    /// <summary>Raised after an item's count was set, whoever set it; counters on screen follow it.</summary>
    public static event Action<InventoryObject>? Changed
    {
        add => _changed.Value.Add(value);
        remove => _changed.Value.Remove(value);
    }

    internal static void OnChanged(InventoryObject item)
    {
        // The using ends the raise even when a listener throws; the listeners after that one are
        // then not called.
        using var raise = _changed.Value.Begin();
        foreach (var listener in raise.Listeners) listener(item);
    }

    /// <summary>
    /// These indexes must match the order of the array above: moving or inserting an entry there
    /// makes a property return another item without any error.
    /// </summary>
    public static InventoryObject tea => _items.Value[0];
    public static InventoryObject cocoa => _items.Value[1];
    public static InventoryObject mulled_wine => _items.Value[2];
    public static InventoryObject cognac => _items.Value[3];
    public static InventoryObject reactive => _items.Value[4];
    public static InventoryObject scanner => _items.Value[5];
    public static InventoryObject azot => _items.Value[6];
    public static InventoryObject reactor => _items.Value[7];
    public static InventoryObject business_centre => _items.Value[8];
    public static InventoryObject library => _items.Value[9];
    public static InventoryObject shop => _items.Value[10];
    public static InventoryObject theatre => _items.Value[11];

    /// <summary>A new list of the shared items; the caller owns the list, not the items.</summary>
    public static List<InventoryObject> GetItemsList() => [.. _items.Value];

    /// <summary>
    /// The comparison is case-sensitive and an unknown id gives null, which callers have to handle.
    /// </summary>
    public static InventoryObject? GetItem(string id) => _items.Value.FirstOrDefault(item => item.GetId() == id);

    /// <summary>
    /// Adds up units, not entries: 2 of tea and 3 of cocoa give 5 for Booster. Sum throws on int
    /// overflow instead of wrapping.
    /// </summary>
    public static int getCount(InventoryObjectType Type) =>
        _items.Value.Where(item => item.GetObjType() == Type).Sum(item => item.GetCount());

    /// <summary>
    /// Counts entries, not units: a selected item adds 1 whatever its count is.
    /// </summary>
    public static int getCountSelectedType(InventoryObjectType Type) =>
        _items.Value.Count(item => item.GetObjType() == Type && item.GetSelected());
}
