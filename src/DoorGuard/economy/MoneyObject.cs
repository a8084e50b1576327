using DoorGuard.Platform;

namespace DoorGuard.Economy;

/// <summary>One currency balance, mirrored in the secure store on every change.</summary>
public sealed class MoneyObject
{
    private readonly Currency _currency;
    private readonly ISecureStore _store;
    private int _count;

    public MoneyObject(Currency currency)
    {
        _currency = currency;
        _store = Engine.Current.Stores.Secure;
        _count = _store.GetInt(GetCurrencyType(), 0);
    }

    /// <summary>The stored balance; the cached one only stands in when the store has none.</summary>
    public int GetValue() => _store.GetInt(GetCurrencyType(), _count);

    public string GetCurrencyType() => _currency.ToString();

    public void SetValue(int value)
    {
        _count = value;
        _store.SetInt(GetCurrencyType(), value);
    }

    public void Add(int count) => SetValue(count + GetValue());

    public void Sub(int count) => SetValue(GetValue() - count);
}
