using DoorGuard.Economy;
using DoorGuard.Platform;

namespace DoorGuard.Services;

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
        var engine = Engine.Current;
        var secure = engine.Stores.Secure;
        if (secure.GetInt(Keys.CURRENT_LEVEL) < level) secure.SetInt(Keys.CURRENT_LEVEL, level);
        var total = secure.GetInt(Keys.TOTAL_SCORE) + stars * PointsPerStar;
        secure.SetInt(Keys.TOTAL_SCORE, total);
        engine.Services.Leaderboard.ReportScore(AuthenticationManager.LeaderboardId, total, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Rating_System.CountWin(engine.Stores.Plain);
    }
}
