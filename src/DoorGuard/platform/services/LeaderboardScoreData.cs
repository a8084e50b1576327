namespace DoorGuard.Platform;

/// <summary>The answer to a score query: whether it is valid, about how many entries the board has, and the rows returned.</summary>
public sealed record LeaderboardScoreData(bool Valid, long ApproximateCount, IReadOnlyList<LeaderboardScore> Scores);
