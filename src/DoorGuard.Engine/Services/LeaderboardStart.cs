namespace DoorGuard.Engine;

/// <summary>Where a loaded list of scores starts.</summary>
public enum LeaderboardStart
{
    TopScores,
    PlayerCentered,
}
