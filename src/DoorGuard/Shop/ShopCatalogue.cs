using System.Globalization;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Shop;

/// <summary>
/// Every article the shop sells: the lists of <c>ShopItems/</c> give ids, amounts and prices; the
/// module, booster and location tables give names and pictures, so each screen names an article alike.
/// </summary>
public static class ShopCatalogue
{
    /// <summary>The categories sold on the buy panel's cards; locations have their own page.</summary>
    public static readonly ShopItemCategory[] CardCategories = [ShopItemCategory.Gold, ShopItemCategory.Silver, ShopItemCategory.Booster, ShopItemCategory.Module];

    public static ShopItemsList List(ShopItemCategory category) => ShopItemsList.Load(category);

    /// <summary>The most articles one card category holds: the buy panel has a card for each.</summary>
    public static int MostCards() => CardCategories.Max(category => List(category).ShopItems.Count);

    /// <summary>The article's name in the current language; the authored name when no table knows it.</summary>
    public static string NameOf(ShopItemCategory category, ShopItem article)
    {
        var caption = category switch
        {
            ShopItemCategory.Booster => BoosterTable.Find(article.ItemId)?.Name,
            ShopItemCategory.Module => DoorModuleTable.Find(article.ItemId)?.Name,
            ShopItemCategory.Location => Locations.ById(article.ItemId)?.Name,
            ShopItemCategory.Gold => Strings.Gold,
            ShopItemCategory.Silver => Strings.Silver,
            _ => null,
        };
        if (caption is null) return article.Name;
        var name = Localization.Text(caption);
        return category is ShopItemCategory.Gold or ShopItemCategory.Silver
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, article.Amount)
            : name;
    }

    /// <summary>What the article does, in one line of the current language; empty when no table says.</summary>
    public static string DescriptionOf(ShopItemCategory category, ShopItem article) => category switch
    {
        ShopItemCategory.Booster => Text(BoosterTable.Find(article.ItemId)?.Description),
        ShopItemCategory.Module => Text(DoorModuleTable.Find(article.ItemId)?.Description),
        ShopItemCategory.Gold => Format(Strings.GoldPack, article.Amount),
        ShopItemCategory.Silver => Format(Strings.SilverPack, article.Amount),
        _ => "",
    };

    /// <summary>The confirmation's question: the article's name and its price.</summary>
    public static string Question(ShopItemCategory category, ShopItem article, CurrencyPrice price) =>
        Format(Strings.ConfirmArticle, NameOf(category, article), ShopItem.Charged(price.Amount),
            Localization.Text(price.Currency == Currency.Gold ? Strings.GoldUnits : Strings.SilverUnits));

    private static string Text(Caption? caption) => caption is null ? "" : Localization.Text(caption);

    private static string Format(Caption caption, params object[] values) => string.Format(CultureInfo.InvariantCulture, Localization.Text(caption), values);

    /// <summary>The card's picture of article <paramref name="index"/>: the table's icon, or a pile of coins growing with the pack.</summary>
    public static Sprite? IconOf(ShopItemCategory category, ShopItem article, int index) => category switch
    {
        ShopItemCategory.Booster => BoosterTable.Find(article.ItemId)?.Icon,
        ShopItemCategory.Module => DoorModuleTable.Find(article.ItemId)?.Icon,
        ShopItemCategory.Gold => ShopIcons.Pile("GoldPile" + index.ToString(CultureInfo.InvariantCulture), Palette.Gold, Color.FromHex("#FFE08A"), 2 + index * 2),
        ShopItemCategory.Silver => ShopIcons.Pile("SilverPile" + index.ToString(CultureInfo.InvariantCulture), Palette.SilverDark, Palette.Silver, 2 + index * 2),
        _ => null,
    };
}
