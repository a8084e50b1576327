using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;

namespace DoorGuard.Leaderboard;

/// <summary>
/// What a won level adds beyond its stars: the level reached and the total score the leaderboard shows,
/// that score reported to the games service, and one more win towards the rating prompt.
/// </summary>
public static class LevelResults
{
    /// <summary>Score of a win: a hundred points a star.</summary>
    public const int PointsPerStar = 100;

    public static void Won(int level, int stars)
    {
        var engine = GameEngine.Current;
        var secure = engine.Stores.Secure;
        if (secure.GetInt(SecureKeys.CurrentLevel) < level) secure.SetInt(SecureKeys.CurrentLevel, level);
        var total = secure.GetInt(SecureKeys.TotalScore) + stars * PointsPerStar;
        secure.SetInt(SecureKeys.TotalScore, total);
        // The total goes with the level reached, which a replayed earlier level does not lower.
        engine.Services.Leaderboard.ReportScore(AuthenticationManager.LeaderboardId, total, secure.GetInt(SecureKeys.CurrentLevel));
        RatingPrompt.CountWin(engine.Stores.Plain);
    }
}
