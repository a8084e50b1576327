using System.Globalization;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Shop;
namespace DoorGuard.Bots;

/// <summary>
/// The bot in the shop, once per menu visit after a won level, by a fixed rule: a location when it can
/// afford one it does not own (the cheapest first), otherwise the cheapest booster or the cheapest module,
/// whichever kind it holds fewer of (on a tie, the kind it bought fewer of), when it can afford it; on the first visit it also buys the first gold
/// pack through the store dialog. What it pays and gets goes into the run's <see cref="BotLedger"/>.
/// </summary>
public sealed class ShopBot(GameEngine engine, TextWriter output, BotLedger ledger)
{
    private IEnumerator<GameObject?>? _visit;
    private bool _boughtGold;
    /// <summary>Boosters and modules bought this run: boosters and modules are used up, so it often holds none of either.</summary>
    private int _boosters, _modules;

    /// <summary>Call when the main menu has loaded; <paramref name="due"/> is false when the bot has nothing to buy this time.</summary>
    public void Attach(bool due) => _visit = due ? Visit() : null;

    /// <summary>The button to press now, null to wait; false once the visit is over.</summary>
    public bool Next(out GameObject? press)
    {
        press = null;
        if (_visit is null) return false;
        if (_visit.MoveNext())
        {
            press = _visit.Current;
            return true;
        }
        _visit = null;
        return false;
    }

    private IEnumerator<GameObject?> Visit()
    {
        yield return GameObject.Find(ShopScreenBuilder.OpenName);
        if (!_boughtGold)
        {
            var goldSteps = BuyGold();
            while (goldSteps.MoveNext()) yield return goldSteps.Current;
        }
        var steps = Plan() switch
        {
            (ShopItemCategory.Location, { } item, var currency) => BuyLocation(item, currency),
            (var category, { } item, var currency) => BuyArticle(category, item, currency),
            _ => Nothing(),
        };
        while (steps.MoveNext()) yield return steps.Current;
        yield return GameObject.Find(ShopScreenBuilder.BackName);
    }

    private IEnumerator<GameObject?> BuyGold()
    {
        yield return GameObject.Find(ShopScreenBuilder.TabPrefix + "Gold");
        var store = engine.Services.Purchases;
        while (!store.IsReady) yield return null;
        var article = ShopItemsList.Load(ShopItemCategory.Gold).GetItemBy(0)!;
        yield return GameObject.Find(BuyPanelBuilder.ButtonPrefix + 0);
        if (store is LocalPurchaseService { Dialog: { IsOpen: true } dialog })
        {
            output.WriteLine($"store: {dialog.Title} for {dialog.Price}");
            yield return GameObject.Find(PurchaseDialog.BuyName);
            _boughtGold = true;
            ledger.Add(Currency.Gold, article.Amount);
        }
    }

    private IEnumerator<GameObject?> BuyLocation(ShopItem item, Currency currency)
    {
        yield return GameObject.Find(ShopScreenBuilder.TabPrefix + "Location");
        var page = GameObject.Find(LocationShopBuilder.PanelName)!.GetComponent<LocationShop>()!;
        while (page.Shown?.ItemId != item.ItemId) yield return GameObject.Find(LocationShopBuilder.ForwardName);
        yield return GameObject.Find(currency == Currency.Gold ? LocationShopBuilder.GoldName : LocationShopBuilder.SilverName);
        var bought = Pay(item, currency);
        while (bought.MoveNext()) yield return bought.Current;
    }

    private IEnumerator<GameObject?> BuyArticle(ShopItemCategory category, ShopItem item, Currency currency)
    {
        yield return GameObject.Find(ShopScreenBuilder.TabPrefix + category);
        var index = ShopItemsList.Load(category).ShopItems.FindIndex(article => article.ItemId == item.ItemId);
        yield return GameObject.Find(BuyPanelBuilder.ButtonPrefix + index.ToString(CultureInfo.InvariantCulture));
        var bought = Pay(item, currency);
        while (bought.MoveNext()) yield return bought.Current;
        if (category == ShopItemCategory.Module) _modules++;
        else if (category == ShopItemCategory.Booster) _boosters++;
    }

    private IEnumerator<GameObject?> Pay(ShopItem item, Currency currency)
    {
        yield return GameObject.Find(ConfirmPanelBuilder.ConfirmName);
        var price = ShopItem.Charged(item.GetPriceBy(currency));
        ledger.Add(currency, -price);
        ledger.AddItem(item.ItemId, item.Amount);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"shop: bought {item.ItemId} for {price} {currency.ToString().ToLowerInvariant()}, owns {InventoryManager.GetItem(item.ItemId)?.GetCount() ?? 0}"));
    }

    private static IEnumerator<GameObject?> Nothing()
    {
        yield break;
    }

    /// <summary>What to buy on this visit, by the fixed rule; no item when nothing fits.</summary>
    private (ShopItemCategory Category, ShopItem? Item, Currency Currency) Plan()
    {
        var location = ShopItemsList.Load(ShopItemCategory.Location).ShopItems
            .Where(item => (InventoryManager.GetItem(item.ItemId)?.GetCount() ?? 0) == 0)
            .SelectMany(item => new[] { Currency.Gold, Currency.Silver }.Select(currency => (item, currency)))
            .Where(offer => Affords(offer.item, offer.currency))
            .OrderBy(offer => offer.item.GetPriceBy(offer.currency))
            .FirstOrDefault();
        if (location.item is not null) return (ShopItemCategory.Location, location.item, location.currency);
        var modules = InventoryManager.GetCount(InventoryObjectType.Module);
        var boosters = InventoryManager.GetCount(InventoryObjectType.Booster);
        var kinds = modules < boosters || (modules == boosters && _modules < _boosters)
            ? new[] { ShopItemCategory.Module, ShopItemCategory.Booster }
            : [ShopItemCategory.Booster, ShopItemCategory.Module];
        foreach (var kind in kinds)
        {
            var cheapest = ShopItemsList.Load(kind).ShopItems.OrderBy(item => item.Prices[0].Amount).FirstOrDefault();
            if (cheapest is not null && Affords(cheapest, cheapest.Prices[0].Currency)) return (kind, cheapest, cheapest.Prices[0].Currency);
        }
        return (ShopItemCategory.Booster, null, Currency.Gold);
    }

    private static bool Affords(ShopItem item, Currency currency) =>
        item.GetPriceBy(currency) > 0f && (MoneyManager.GetMoney(currency)?.GetValue() ?? 0) >= ShopItem.Charged(item.GetPriceBy(currency));
}
