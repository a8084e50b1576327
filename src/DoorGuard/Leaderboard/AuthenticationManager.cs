using System.Globalization;
using DoorGuard.Captions;
using DoorGuard.Engine;
namespace DoorGuard.Leaderboard;

/// <summary>The games-service sign-in state and the score query of the leaderboard panel.</summary>
public static class AuthenticationManager
{
    public delegate void LoadScoreCompletionAroundPlayer(LeaderboardScoreData data);

    /// <summary>Rows asked for around the player.</summary>
    public const int Rows = 20;

    private sealed class State
    {
        public bool LoggedIn;
        public int Cloud;
    }

    private static readonly RunLocal<State> _state = new(() => new State());

    /// <summary>Nothing signs in; the board in use is the local one.</summary>
    public static bool IsLoggedIn
    {
        get => _state.Value.LoggedIn;
        set => _state.Value.LoggedIn = value;
    }

    public static int CloudStatus
    {
        get => _state.Value.Cloud;
        set => _state.Value.Cloud = value;
    }

    /// <summary>The board's id from the settings; the local board keeps its rows under "local" when none is set.</summary>
    public static string LeaderboardId => GameEngine.Current.Settings.LeaderboardId is { Length: > 0 } id ? id : "local";

    /// <summary>Scores around the player, of everyone or of the player's friends.</summary>
    public static void LoadMyPos(LoadScoreCompletionAroundPlayer onLoadScoreComplete, LeaderboardCollection collection = LeaderboardCollection.Public) =>
        Load(LeaderboardStart.PlayerCentered, collection, onLoadScoreComplete);

    /// <summary>The same query from the top of the board, for the top-leaders tab.</summary>
    public static void LoadTop(LoadScoreCompletionAroundPlayer onLoadScoreComplete, LeaderboardCollection collection = LeaderboardCollection.Public) =>
        Load(LeaderboardStart.TopScores, collection, onLoadScoreComplete);

    private static void Load(LeaderboardStart start, LeaderboardCollection collection, LoadScoreCompletionAroundPlayer onLoadScoreComplete) =>
        GameEngine.Current.Services.Leaderboard.LoadScores(LeaderboardId, start, Rows, collection, LeaderboardTimeSpan.AllTime, data =>
        {
            Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"LoadMyPos. Leaderboard data valid: {data.Valid}\n approx:{data.ApproximateCount} have {data.Scores.Count}"));
            onLoadScoreComplete(data);
        });
}
