using DoorGuard.Captions;
using DoorGuard.Flow;
using DoorGuard.Level;

namespace DoorGuard.Economy;

/// <summary>
/// The table of locations. Levels cycle through them in play order, level 1 in the first, so the level
/// selection, Next, Retry, the loading scene and a direct start all put a level in the same place.
/// Play order is the order Next walks the level scenes in: each level one scene down, from the first
/// level scene back to the last.
/// </summary>
public static class Locations
{
    public static readonly Location DepartmentStore = new("Univermag", SceneIndex.DepartmentStore, LevelThemes.DepartmentStore, Strings.Univermag, "Department store");
    public static readonly Location Library = new("Library", SceneIndex.Library, LevelThemes.Library, Strings.Biblioteka, "Library");
    public static readonly Location BusinessCentre = new("Business_Centre", SceneIndex.BusinessCentre, LevelThemes.BusinessCentre, Strings.Biznescentr, "Business centre");
    public static readonly Location Theatre = new("Theatre", SceneIndex.Theatre, LevelThemes.Theatre, Strings.Teatr, "Theatre");
    public static readonly Location Shop = new("Shop", SceneIndex.Shop, LevelThemes.Shop, Strings.ShopLocation, "Shop");

    /// <summary>Every location, in the order levels are played in them.</summary>
    public static readonly IReadOnlyList<Location> InPlayOrder = [DepartmentStore, Shop, Theatre, BusinessCentre, Library];

    /// <summary>The tutorial's own scene, in the department store's look; no level of the selection plays there.</summary>
    public static readonly Location Tutorial = new("Tutorial", SceneIndex.Tutorial, LevelThemes.DepartmentStore, Strings.TutorialLevel, "Tutorial");

    /// <summary>Where level <paramref name="level"/> (from 1) is played.</summary>
    public static Location ForLevel(int level) => InPlayOrder[(int)((uint)(level - 1) % (uint)InPlayOrder.Count)];

    /// <summary>The column of the level selection, and the place in play order, of <paramref name="level"/>.</summary>
    public static int IndexOfLevel(int level) => InPlayOrder.IndexOf(ForLevel(level));

    /// <summary>The location whose level scene is <paramref name="buildIndex"/>, the tutorial's included; none for other scenes.</summary>
    public static Location? AtScene(int buildIndex) =>
        buildIndex == Tutorial.BuildIndex ? Tutorial : InPlayOrder.FirstOrDefault(location => location.BuildIndex == buildIndex);

    /// <summary>The location the shop sells, or the inventory counts, under <paramref name="id"/>.</summary>
    public static Location? ById(string id) => InPlayOrder.FirstOrDefault(location => location.Id == id);

    /// <summary>The first level played in <paramref name="location"/>: a level scene started without a number plays this one.</summary>
    public static int FirstLevelAt(Location location) => location == Tutorial ? 1 : InPlayOrder.IndexOf(location) + 1;

    private static int IndexOf(this IReadOnlyList<Location> list, Location location)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == location) return i;
        return -1;
    }
}
