namespace DoorGuard.Engine;

/// <summary>One row of an online list; the rank starts at 1.</summary>
public sealed record BoardEntry(long Rank, string Id, string Name, int Level, long TotalScore);
