using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Scenes.Kit;
using DoorGuard.Scenes.Level;

namespace DoorGuard.Scenes.Menu;

/// <summary>The five locations levels are played in, in the order levels are mapped onto them.</summary>
public static class Locations
{
    private static readonly string[] Ids = ["Univermag", "Library", "Business_Centre", "Theatre", "Shop"];

    public static List<LevelMenuObj> Entries()
    {
        var entries = new List<LevelMenuObj>();
        for (var i = 0; i < Ids.Length; i++)
        {
            var picture = Backdrops.Location(LevelThemes.All[i]);
            entries.Add(new LevelMenuObj { ID = Ids[i], levelNum = SceneIndex.FirstLevel + i, image = picture, loadingImage = picture });
        }
        return entries;
    }
}
