namespace DoorGuard.Server;

/// <summary>One row of a list; the rank starts at 1.</summary>
public sealed record LeaderboardEntry(long Rank, string Id, string Name, int Level, long TotalScore);
