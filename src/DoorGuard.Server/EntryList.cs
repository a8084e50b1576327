namespace DoorGuard.Server;

/// <summary>The answer of every list route.</summary>
public sealed record EntryList(IReadOnlyList<LeaderboardEntry> Entries);
