using System.Globalization;
using DoorGuard.Economy;
namespace DoorGuard.Bots;

/// <summary>
/// The bot's own account of the balances: the start grant, then every amount a screen showed as earned
/// and every price it paid. At the end of a run it should equal what the save holds.
/// </summary>
public sealed class BotLedger
{
    public int Gold { get; private set; }
    public int Silver { get; private set; }
    public bool Started { get; private set; }

    /// <summary>The balances when the bot first saw the menu: the grant of a fresh start.</summary>
    public void Start(int gold, int silver)
    {
        (Gold, Silver, Started) = (gold, silver, true);
    }

    public void Add(Currency currency, int amount)
    {
        if (currency == Currency.Gold) Gold += amount;
        else if (currency == Currency.Silver) Silver += amount;
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture, $"ledger: gold {Gold}, silver {Silver}");
}
