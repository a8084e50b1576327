using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Ui;

namespace DoorGuard.Economy;

/// <summary>The five locations levels are played in, in the order levels are mapped onto them.</summary>
public static class Locations
{
    private static readonly string[] Ids = ["Univermag", "Library", "Business_Centre", "Theatre", "Shop"];

    /// <summary>The locations' names, in the same order.</summary>
    public static readonly Caption[] Names = [Strings.Univermag, Strings.Biblioteka, Strings.Biznescentr, Strings.Teatr, Strings.ShopLocation];

    public static List<LevelMenuObj> Entries()
    {
        var entries = new List<LevelMenuObj>();
        for (var i = 0; i < Ids.Length; i++)
        {
            var picture = Backdrops.Location(LevelThemes.All[i]);
            entries.Add(new LevelMenuObj { Id = Ids[i], BuildIndex = SceneIndex.FirstLevel + i, Image = picture, LoadingImage = picture });
        }
        return entries;
    }
}
