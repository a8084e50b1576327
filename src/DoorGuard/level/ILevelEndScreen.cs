namespace DoorGuard.Level;

/// <summary>What the level run controller tells a level-end screen: the coins earned in the level.</summary>
public interface ILevelEndScreen
{
    void setSilver(int silver);
    void setGold(int gold);
}
