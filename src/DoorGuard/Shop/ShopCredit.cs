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
    /// Credits a paid real-money purchase against its pending entry in the store's ledger, clearing the
    /// entry in the same save transaction, so a payment is credited exactly once and never without one.
    /// The article comes from <paramref name="loaded"/> when it holds the product, else from the gold list;
    /// without an article the purchase stays pending.
    /// </summary>
    public static bool Deliver(IPurchaseService store, PurchaseProduct product, ShopItemsList? loaded)
    {
        if (ArticleOf(product.Id, loaded) is not var (list, article))
        {
            Log.Error($"purchase of {product.Id} matches no article of the gold list; it stays pending until the list holds it");
            return false;
        }
        return Deliver(store, product, list.Category, article);
    }

    /// <summary>The list and article a product credits: <paramref name="loaded"/> first, then the gold list; null when neither holds it.</summary>
    public static (ShopItemsList List, ShopItem Article)? ArticleOf(string productId, ShopItemsList? loaded)
    {
        var list = loaded?.GetItemBy(productId) is not null ? loaded : ShopItemsList.Load(ShopItemCategory.Gold);
        return list.GetItemBy(productId) is { } article ? (list, article) : null;
    }

    /// <summary>Credits <paramref name="article"/> only if the ledger had a pending purchase of the product to clear.</summary>
    public static bool Deliver(IPurchaseService store, PurchaseProduct product, ShopItemCategory category, ShopItem article)
    {
        var credited = false;
        GameEngine.Current.Stores.Together(() =>
        {
            if (!store.Confirm(product)) return;
            Credit(category, article);
            credited = true;
        });
        if (credited) Bought();
        return credited;
    }
}
