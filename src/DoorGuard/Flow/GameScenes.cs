using DoorGuard.Captions;
using DoorGuard.Consent;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Menu;

namespace DoorGuard.Flow;

/// <summary>Every scene of the game by build index; the main menu also answers to its name. Notices are worded by the game from here on.</summary>
public static class GameScenes
{
    /// <summary>Build indices run from 0 to this one without a gap.</summary>
    public const int LastBuildIndex = SceneIndex.Tutorial;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneIndex.Consent, "consent", ConsentScreenBuilder.Build);
        scenes.Register(SceneIndex.Loading, "loading", LoadingScreenBuilder.Build);
        scenes.Register(SceneIndex.MainMenu, SceneIndex.MenuName, MainMenuBuilder.Build);
        LevelScenes.Register(scenes);
        scenes.Register(SceneIndex.Tutorial, "tutorial", () => TutorialBuilder.Build());
        MenuShows.Register();
        // A player who starts moving the focus lands on the open panel's main button, or the screen's.
        GameEngine.Current.Ui.Focus.Preferred = () => Ui.UiPanel.Topmost?.MainButton?.GameObject ?? GameObject.FindWithTag(Ui.UiPanel.DefaultFocusTag);
        NoticeWording.Attach(GameEngine.Current.Services.Notifications);
    }
}
