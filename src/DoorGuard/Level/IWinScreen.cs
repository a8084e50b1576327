namespace DoorGuard.Level;

/// <summary>The win screen as the level run controller sees it.</summary>
public interface IWinScreen : ILevelEndScreen
{
    /// <summary>Called once, after the coins, with 1 to 3.</summary>
    void SetStars(int star);
}
