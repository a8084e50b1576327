namespace DoorGuard.Server;

/// <summary>What a score submission did; when it would fall, Entry holds what is stored.</summary>
public sealed record SubmitResult(SubmitOutcome Outcome, LeaderboardEntry Entry);
