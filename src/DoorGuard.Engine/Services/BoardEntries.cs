namespace DoorGuard.Engine;

/// <summary>The answer of every list route of the online board.</summary>
public sealed record BoardEntries(IReadOnlyList<BoardEntry> Entries);
