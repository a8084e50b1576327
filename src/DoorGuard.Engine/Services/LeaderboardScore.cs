namespace DoorGuard.Engine;

/// <summary>One row of a loaded leaderboard.</summary>
public sealed record LeaderboardScore(int Rank, string UserName, long Value, bool IsLocalUser, string Tag, DateTime Date);
