namespace DoorGuard.Bots;

/// <summary>How often the bot errs and when its run stops.</summary>
public sealed record AutoplayOptions
{
    /// <summary>Chance of a wrong verdict, 0 to 1.</summary>
    public float Mistakes { get; init; }
    /// <summary>Stop after this many finished levels; none plays on.</summary>
    public int? Levels { get; init; }
    /// <summary>Stop after this many frames; none runs until the levels are done.</summary>
    public int? Frames { get; init; }
    /// <summary>After each won level the bot goes by the menu and visits the shop, and at the end prints its ledger of the balances.</summary>
    public bool Shop { get; init; }
}
