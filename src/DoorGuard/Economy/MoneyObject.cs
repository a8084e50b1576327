using DoorGuard.Engine;

namespace DoorGuard.Economy;

/// <summary>One currency balance, read from the secure store once and mirrored into it on every change; a read never opens a seal.</summary>
public sealed class MoneyObject
{
    private readonly Currency _currency;
    // The store key, named once: an enum's name asked for anew boxes the value every time.
    private readonly string _key;
    private readonly ISecureStore _store;
    private int _count;

    public MoneyObject(Currency currency)
    {
        _currency = currency;
        _key = currency.ToString();
        _store = GameEngine.Current.Stores.Secure;
        _count = _store.GetInt(GetCurrencyType(), 0);
    }

    /// <summary>The balance as last set; the store holds the same, or holds it in memory while the file does not take it.</summary>
    public int GetValue() => _count;

    public string GetCurrencyType() => _key;

    public void SetValue(int value)
    {
        _count = value;
        _store.SetInt(GetCurrencyType(), value);
        MoneyManager.OnChanged(_currency);
    }

    /// <summary>Adds, stopping at the largest balance an int holds rather than wrapping round to a debt.</summary>
    public void Add(int count) => SetValue(Saturate((long)GetValue() + count));

    /// <summary>Subtracts; a balance may go below 0 (callers check first), but never wraps round.</summary>
    public void Sub(int count) => SetValue(Saturate((long)GetValue() - count));

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
