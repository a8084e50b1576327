namespace DoorGuard.Engine;

/// <summary>Which scores a list counts by when they were made.</summary>
public enum LeaderboardTimeSpan
{
    Daily,
    Weekly,
    AllTime,
}
