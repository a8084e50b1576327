namespace DoorGuard.Economy;

/// <summary>The shop's categories of articles.</summary>
public enum ShopItemCategory
{
    Gold = 0,
    Silver = 1,
    Booster = 2,
    Module = 3,
    Location = 4,
}
