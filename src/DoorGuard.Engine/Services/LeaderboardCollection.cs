namespace DoorGuard.Engine;

/// <summary>Whose scores a list holds: everyone's, or the player's friends'.</summary>
public enum LeaderboardCollection
{
    Public,
    Social,
}
