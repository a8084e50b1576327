using System.Text.Json.Serialization;
using DoorGuard.Economy;
using DoorGuard.Engine;
namespace DoorGuard.Shop;

/// <summary>One article of a shop list.</summary>
public sealed class ShopItem
{
    /// <summary>The inventory item it adds, or for real money the purchase service's product id.</summary>
    public string ItemId = "";
    /// <summary>The authored name, shown when no table names the article.</summary>
    public string Name = "";
    /// <summary>A location's picture, from the location table, once the location page has looked it up.</summary>
    [JsonIgnore] public Sprite? IconImage;
    /// <summary>Units of currency, or items, the article gives.</summary>
    public int Amount = 1;
    public CurrencyPrice[] Prices = [new()];

    /// <summary>The first price in <paramref name="currency"/>, or 0 when the article has none.</summary>
    public float GetPriceBy(Currency currency) => Prices.FirstOrDefault(price => price.Currency == currency)?.Amount ?? 0f;

    /// <summary>A price as charged: truncated toward zero.</summary>
    public static int Charged(float amount) => (int)amount;
}
