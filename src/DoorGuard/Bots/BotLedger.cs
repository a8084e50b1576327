using System.Globalization;
using DoorGuard.Economy;
namespace DoorGuard.Bots;

/// <summary>
/// The bot's own account of the balances: the start grant, then every amount a screen showed as earned
/// and every price it paid, and of the counts of what it owns: what it bought, fitted and used up.
/// At the end of a run it should equal what the save holds.
/// </summary>
public sealed class BotLedger
{
    private readonly SortedDictionary<string, int> _items = new(StringComparer.Ordinal);

    public int Gold { get; private set; }
    public int Silver { get; private set; }
    public bool Started { get; private set; }

    /// <summary>The balances when the bot first saw the menu: the grant of a fresh start.</summary>
    public void Start(int gold, int silver)
    {
        (Gold, Silver, Started) = (gold, silver, true);
        foreach (var item in InventoryManager.GetItemsList()) _items[item.GetId()] = item.GetCount();
    }

    /// <summary>The bot's count of an item it owns.</summary>
    public int Count(string id) => _items.GetValueOrDefault(id);

    public void AddItem(string id, int amount) => _items[id] = Count(id) + amount;

    public void Add(Currency currency, int amount)
    {
        if (currency == Currency.Gold) Gold += amount;
        else if (currency == Currency.Silver) Silver += amount;
    }

    /// <summary>Its counts of the items, in id order.</summary>
    public string Items() => "ledger items: " + string.Join(", ", _items.Select(item => string.Create(CultureInfo.InvariantCulture, $"{item.Key} {item.Value}")));

    public string Summary() => string.Create(CultureInfo.InvariantCulture, $"ledger: gold {Gold}, silver {Silver}");
}
