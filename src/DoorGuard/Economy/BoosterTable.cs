/*
 * Ties each booster's id to its captions, effect and icon; InventoryManager makes one owned-item
 * counter from each row.
 */
using DoorGuard.Captions;
using DoorGuard.Shop;

namespace DoorGuard.Economy;

/// <summary>Every booster, in the order of the shop; prices are in the shop's catalogue.</summary>
public static class BoosterTable
{
    /// <summary>
    /// The id is the secure-store key of the owned count, so a renamed id would read as 0 owned.
    /// </summary>
    public static readonly Booster[] All =
    [
        new("booster_1", Strings.Tea, Strings.TeaEffect, BoosterEffect.Patience, ShopIcons.Tea),
        new("booster_2", Strings.Cocoa, Strings.CocoaEffect, BoosterEffect.Forgiveness, ShopIcons.Cocoa),
        new("booster_3", Strings.Wine, Strings.WineEffect, BoosterEffect.SlowWalk, ShopIcons.MulledWine),
        new("booster_4", Strings.Cognac, Strings.CognacEffect, BoosterEffect.DoubleCoins, ShopIcons.Cognac),
    ];

    /// <summary>
    /// Null when no id matches exactly, case included.
    /// </summary>
    public static Booster? Find(string id) => Array.Find(All, booster => booster.Id == id);
}
