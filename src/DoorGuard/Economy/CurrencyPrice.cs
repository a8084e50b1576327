namespace DoorGuard.Economy;

/// <summary>One price of an article; callers truncate the amount toward zero to compare or charge it.</summary>
public sealed class CurrencyPrice
{
    public Currency Currency = Currency.Gold;
    public float Amount = 1f;
}
