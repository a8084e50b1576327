using DoorGuard.Platform;

namespace DoorGuard.Scenes;

/// <summary>The regular level scenes: build indices 3 to 7, one location each.</summary>
public static class LevelScenes
{
    public const int First = 3;

    public static void Register(SceneManager scenes)
    {
        for (var i = 0; i < LevelThemes.All.Count; i++)
        {
            var theme = LevelThemes.All[i];
            var buildIndex = First + i;
            scenes.Register(buildIndex, "level " + theme.Name, () => LevelSceneBuilder.Build(theme, buildIndex));
        }
    }
}
