using DoorGuard.Platform;

namespace DoorGuard.Scenes;

/// <summary>Every scene of the game by build index; the main menu also answers to the name "menu".</summary>
public static class GameScenes
{
    public const int TutorialBuildIndex = 8;
    /// <summary>Build indices run from 0 to this one without a gap.</summary>
    public const int LastBuildIndex = TutorialBuildIndex;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(ConsentScene.BuildIndex, "consent", ConsentScene.Build);
        scenes.Register(LoadingScene.BuildIndex, "loading", LoadingScene.Build);
        scenes.Register(MenuScene.BuildIndex, MenuScene.Name, MenuScene.Build);
        LevelScenes.Register(scenes);
        scenes.Register(TutorialBuildIndex, "tutorial", () => LevelSceneBuilder.Build(LevelThemes.DepartmentStore, TutorialBuildIndex));
    }
}
