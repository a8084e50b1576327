using DoorGuard.Engine;

namespace DoorGuard.Economy;

/// <summary>The gold and silver balances, shared by every scene for the whole run.</summary>
public static class MoneyManager
{
    // Gold first, then silver, both on the first use in a run.
    private static readonly RunLocal<MoneyObject[]> _balances =
        new(() => [new MoneyObject(Currency.Gold), new MoneyObject(Currency.Silver)]);
    private static readonly RunLocal<Listeners<Action<Currency>>> _changed = new(() => new Listeners<Action<Currency>>());

    /// <summary>Raised after a balance was set, whoever set it; counters on screen follow it.</summary>
    public static event Action<Currency>? Changed
    {
        add => _changed.Value.Add(value);
        remove => _changed.Value.Remove(value);
    }

    internal static void OnChanged(Currency currency)
    {
        using var raise = _changed.Value.Begin();
        foreach (var listener in raise.Listeners) listener(currency);
    }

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

    // Callers only add to or take from gold and silver; anything else has no balance and is logged by GetMoney.
    public static void Add(Currency currency, int amount) => GetMoney(currency)?.Add(amount);

    public static void Subtract(Currency currency, int amount) => GetMoney(currency)?.Sub(amount);
}
