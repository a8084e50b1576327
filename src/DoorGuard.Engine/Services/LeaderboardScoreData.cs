namespace DoorGuard.Engine;

/// <summary>
/// The answer to a score query: whether it is valid, about how many entries the board has, the rows
/// returned, which of them stands for the player now (-1 when none does), and whether these are the results
/// of this computer because the online board could not be reached.
/// </summary>
public sealed record LeaderboardScoreData(bool Valid, long ApproximateCount, IReadOnlyList<LeaderboardScore> Scores, int PlayerRow = -1, bool Offline = false);
