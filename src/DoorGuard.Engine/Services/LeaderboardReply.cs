namespace DoorGuard.Engine;

/// <summary>
/// What came back from the board: the HTTP status (0 when nothing came: no connection, a timeout, a body
/// that could not be read), the body of a success, and what went wrong, for the log.
/// </summary>
public readonly record struct LeaderboardReply<T>(int Status, T? Body, string Error) where T : class
{
    public bool Succeeded => Status == 200 && Body is not null;

    /// <summary>Nothing the server decided: it was away, overloaded or broken, so trying later may work.</summary>
    public bool Unreachable => Status is 0 or 429 or >= 500;
}
