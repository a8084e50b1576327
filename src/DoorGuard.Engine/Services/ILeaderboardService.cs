namespace DoorGuard.Engine;

/// <summary>The games-services leaderboard: scores reported by this player and ranked lists of them.</summary>
public interface ILeaderboardService
{
    /// <summary>True when the board only knows this installation's results.</summary>
    bool IsLocal { get; }

    /// <summary>Records the player's total score and the level reached with it.</summary>
    void ReportScore(string leaderboardId, long score, int level);

    /// <summary>Asks for up to <paramref name="rowCount"/> rows; the answer arrives later, on the main thread.</summary>
    void LoadScores(string leaderboardId, LeaderboardStart start, int rowCount, LeaderboardCollection collection,
        LeaderboardTimeSpan timeSpan, Action<LeaderboardScoreData> onComplete);
}
