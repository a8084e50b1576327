namespace DoorGuard.Engine;

/// <summary>How a request of the player to the online board ended.</summary>
public enum OnlineOutcome
{
    Done,
    /// <summary>The server read the request and said no (a name it does not take, the player's own code, a full list).</summary>
    Refused,
    /// <summary>No player has the friend code given.</summary>
    NotFound,
    /// <summary>The server could not be reached or did not answer in time.</summary>
    Offline,
}
