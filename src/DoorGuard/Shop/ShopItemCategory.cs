namespace DoorGuard.Shop;

/// <summary>The shop's categories; a value's name is the last part of its list's resource path.</summary>
public enum ShopItemCategory
{
    Gold = 0,
    Silver = 1,
    Booster = 2,
    Module = 3,
    Location = 4,
}
