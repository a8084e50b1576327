namespace DoorGuard.Level;

/// <summary>What the level run controller tells a level-end screen: the coins earned in the level.</summary>
public interface ILevelEndScreen
{
    void SetSilver(int silver);
    void SetGold(int gold);
}
