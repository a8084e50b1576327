using DoorGuard.Resources;

namespace DoorGuard.Shop;

/// <summary>The articles of one shop category, a data asset at "ShopItems/" and the category's name.</summary>
public sealed class ShopItemsList
{
    public const string PathPrefix = "ShopItems/";

    /// <summary>What a purchase from this list credits.</summary>
    public ShopItemCategory Category = ShopItemCategory.Booster;
    public List<ShopItem> ShopItems = [];

    public ShopItem? GetItemBy(string itemId) => ShopItems.FirstOrDefault(item => item.ItemId == itemId);

    public ShopItem? GetItemBy(int index) => index >= 0 && index < ShopItems.Count ? ShopItems[index] : null;

    /// <summary>The category's list, loaded afresh; a missing or unreadable one is an error line and an empty list.</summary>
    public static ShopItemsList Load(ShopItemCategory category) =>
        GameResources.Loader.Load(PathPrefix + category, () => new ShopItemsList { Category = category });
}
