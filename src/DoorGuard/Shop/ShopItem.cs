using System.Text.Json.Serialization;
using DoorGuard.Economy;
using DoorGuard.Engine;
namespace DoorGuard.Shop;

/// <summary>One article of a shop list.</summary>
public sealed class ShopItem
{
    /// <summary>The inventory item it adds, or for real money the purchase service's product id.</summary>
    public string ItemId = "";
    /// <summary>Picks the translated display name the menus show.</summary>
    public int NumID;
    /// <summary>The authored name, shown when no translated one is picked by <see cref="NumID"/>.</summary>
    public string Name = "";
    public string Description = "";
    /// <summary>The name of the article's picture; the scene that shows it resolves it into <see cref="IconImage"/>.</summary>
    public string Icon = "";
    [JsonIgnore] public Sprite? IconImage;
    /// <summary>Units of currency, or items, the article gives.</summary>
    public int Amount = 1;
    public CurrencyPrice[] Prices = [new()];

    /// <summary>The first price in <paramref name="currency"/>, or 0 when the article has none.</summary>
    public float GetPriceBy(Currency currency) => Prices.FirstOrDefault(price => price.Currency == currency)?.Amount ?? 0f;

    /// <summary>A price as charged: truncated toward zero.</summary>
    public static int Charged(float amount) => (int)amount;
}
