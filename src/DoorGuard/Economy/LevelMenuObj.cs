using DoorGuard.Engine;

namespace DoorGuard.Economy;

/// <summary>One location entry of the main menu that levels are mapped onto.</summary>
public sealed class LevelMenuObj
{
    public string Id = "";
    public Text? Name;
    public Sprite? Image;
    public Sprite? LoadingImage;
    /// <summary>Build index of the location's level scene.</summary>
    public int BuildIndex;
    public int Level;
}
