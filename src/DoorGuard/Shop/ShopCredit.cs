using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Sound;

namespace DoorGuard.Shop;

/// <summary>What a bought article gives, and purchases that charge and credit in one go.</summary>
public static class ShopCredit
{
    /// <summary>Gold and silver lists give their currency, every other list the article's inventory item.</summary>
    public static void Credit(ShopItemCategory category, ShopItem item)
    {
        switch (category)
        {
            case ShopItemCategory.Silver:
                MoneyManager.Add(Currency.Silver, item.Amount);
                break;
            case ShopItemCategory.Gold:
                MoneyManager.Add(Currency.Gold, item.Amount);
                break;
            default:
                if (InventoryManager.GetItem(item.ItemId) is { } owned) owned.Add(item.Amount);
                else Log.Error($"shop article {item.ItemId} names no inventory item; nothing is credited");
                break;
        }
    }

    /// <summary>Credits the article and charges its truncated price in <paramref name="currency"/>, both in one save transaction.</summary>
    public static void Buy(ShopItemCategory category, ShopItem item, Currency currency)
    {
        GameEngine.Current.Stores.Together(() =>
        {
            Credit(category, item);
            MoneyManager.Subtract(currency, ShopItem.Charged(item.GetPriceBy(currency)));
        });
        Bought();
    }

    private static void Bought() => SoundManager.PlaySFX(SoundBank.Purchase, SoundGroup.UI, 1f, 1f);

    /// <summary>
    /// Credits a paid real-money purchase and confirms it to the store in one save transaction, so it is
    /// credited exactly once. The article comes from <paramref name="loaded"/> when it holds the product,
    /// else from the gold list; without an article the purchase stays in the store's ledger.
    /// </summary>
    public static bool Deliver(IPurchaseService store, PurchaseProduct product, ShopItemsList? loaded)
    {
        var list = loaded?.GetItemBy(product.Id) is not null ? loaded : ShopItemsList.Load(ShopItemCategory.Gold);
        if (list.GetItemBy(product.Id) is not { } article)
        {
            Log.Error($"purchase of {product.Id} matches no article of the gold list; it stays in the store's ledger");
            return false;
        }
        GameEngine.Current.Stores.Together(() =>
        {
            Credit(list.Category, article);
            store.Confirm(product);
        });
        Bought();
        return true;
    }
}
