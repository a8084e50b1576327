using DoorGuard.Platform;

namespace DoorGuard.Economy;

/// <summary>The gold and silver balances, shared by every scene for the whole run.</summary>
public static class Money_Manager
{
    // Gold first, then silver, both on the first use in a run.
    private static readonly RunLocal<MoneyObject[]> _balances =
        new(() => [new MoneyObject(Currency.Gold), new MoneyObject(Currency.Silver)]);

    public static MoneyObject? GetMoney(Currency currency)
    {
        switch (currency)
        {
            case Currency.Gold: return _balances.Value[0];
            case Currency.Silver: return _balances.Value[1];
            default:
                Log.Error("money type " + currency + " not found");
                return null;
        }
    }

    public static void Set(Currency currency, int count)
    {
        if (currency is Currency.Gold or Currency.Silver) GetMoney(currency)!.SetValue(count);
    }

    public static void Add(Currency currency, int amount) => Set(currency, amount + Balance(currency));

    public static void Substract(Currency currency, int amount) => Set(currency, Balance(currency) - amount);

    // Callers only add to or take from gold and silver; anything else has no balance and counts as 0.
    private static int Balance(Currency currency) => GetMoney(currency)?.GetValue() ?? 0;
}
