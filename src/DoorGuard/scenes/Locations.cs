namespace DoorGuard.Scenes;

/// <summary>The five locations levels are played in, in the order levels are mapped onto them.</summary>
public static class Locations
{
    public static List<LevelMenuObj> Entries() =>
    [
        new() { ID = "Univermag", levelNum = 3 },
        new() { ID = "Library", levelNum = 4 },
        new() { ID = "Business_Centre", levelNum = 5 },
        new() { ID = "Theatre", levelNum = 6 },
        new() { ID = "Shop", levelNum = 7 },
    ];
}
