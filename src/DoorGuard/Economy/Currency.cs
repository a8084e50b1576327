namespace DoorGuard.Economy;

/// <summary>What an article is paid with; the name of a value is the store key of its balance.</summary>
public enum Currency
{
    Gold = 0,
    Silver = 1,
    // Paid through the purchase service; it has no balance.
    RealMoney = 2,
}
