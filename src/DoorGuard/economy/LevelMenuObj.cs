using DoorGuard.Platform;

namespace DoorGuard.Economy;

/// <summary>One location entry of the main menu that levels are mapped onto.</summary>
public sealed class LevelMenuObj
{
    public string ID = "";
    public Text? name;
    public Sprite? image;
    public Sprite? loadingImage;
    /// <summary>Build index of the location's level scene.</summary>
    public int levelNum;
    public int NumberLevelInAll;
}
