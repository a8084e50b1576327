using DoorGuard.Engine;
using DoorGuard.Flow;

namespace DoorGuard.Level;

/// <summary>The regular level scenes, one location each from the first level index on.</summary>
public static class LevelScenes
{
    public static void Register(SceneManager scenes)
    {
        for (var i = 0; i < LevelThemes.All.Count; i++)
        {
            var theme = LevelThemes.All[i];
            var buildIndex = SceneIndex.FirstLevel + i;
            scenes.Register(buildIndex, "level " + theme.Name, () => LevelSceneBuilder.Build(theme, buildIndex));
        }
    }
}
