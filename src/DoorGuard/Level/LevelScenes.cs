using DoorGuard.Economy;
using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>The regular level scenes, one for each location of the table.</summary>
public static class LevelScenes
{
    public static void Register(SceneManager scenes)
    {
        foreach (var location in Locations.InPlayOrder)
            scenes.Register(location.BuildIndex, "level " + location.Theme.Name, () => LevelSceneBuilder.Build(location));
    }
}
