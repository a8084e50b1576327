using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Leaderboard;
using DoorGuard.Settings;
using DoorGuard.Ui;

namespace DoorGuard.Menu;

/// <summary>The main menu's screens and panels by the names the command line opens them with.</summary>
public static class MenuShows
{
    /// <summary>The shop on its modules page, where a level's energy panel sends a player without modules.</summary>
    public const string ModulesName = "modules";

    public static void Register()
    {
        Screen("main", m => m.MainScreen, m => m.SetMainMenu());
        Screen("levels", m => m.LevelsSelect, m => m.SetLevelsSelect());
        Screen("settings", m => m.SettingsMenu, m => m.SetSettingsMenu());
        Screen("leaderboard", m => m.LeaderboardMenu, m => m.SetLeaderboardMenu());
        // The friends tab of the board, to look at the list a friend joins.
        Panel("leaderboard-friends", m => m.LeaderboardMenu, m => m.SetLeaderboardMenu(), m => m.LeaderboardMenu?.GetComponent<LeaderboardPanel>()?.OnClickFriendsButton());
        Panel("shop", m => m.MainScreen, m => m.SetMainMenu(), m => m.SetShopMenu());
        Panel(ModulesName, m => m.MainScreen, m => m.SetMainMenu(), m => m.BuyModulesPanel());
        Panel("language", m => m.SettingsMenu, m => m.SetSettingsMenu(), m => m.SetChangeLanguage());
        Panel("authors", m => m.SettingsMenu, m => m.SetSettingsMenu(), m => m.ShowAuthors());
        Panel(SettingsPanelBuilder.PanelName, m => m.SettingsMenu, m => m.SetSettingsMenu(), _ => Hidden(SettingsPanelBuilder.PanelName)?.GetComponent<UiPanel>()?.Show());
        Panel(AccountPanelBuilder.PanelName, m => m.SettingsMenu, m => m.SetSettingsMenu(), _ => Hidden(AccountPanelBuilder.PanelName)?.GetComponent<UiPanel>()?.Show());
        Panel("confirm", m => m.MainScreen, m => m.SetMainMenu(), m =>
        {
            m.SetShopMenu();
            m.SetConfirmSelection(true);
        });
        Panel("rating", m => m.MainScreen, m => m.SetMainMenu(), _ => UiPanel.Open(GameObject.Find("Rating_System")?.GetComponent<RatingPrompt>()?.RatingPanel));
    }

    private static void Screen(string name, Func<MainMenu, GameObject?> screen, Action<MainMenu> open) =>
        ShowTargets.Register(name, SceneIndex.MainMenu, () => Reach(screen, open));

    /// <summary>A panel opens over its screen once that screen is shown.</summary>
    private static void Panel(string name, Func<MainMenu, GameObject?> screen, Action<MainMenu> openScreen, Action<MainMenu> open) =>
        ShowTargets.Register(name, SceneIndex.MainMenu, () =>
        {
            if (!Reach(screen, openScreen)) return false;
            open(Menu()!);
            return true;
        });

    /// <summary>True once the screen is shown and settled; asks for it otherwise.</summary>
    private static bool Reach(Func<MainMenu, GameObject?> screen, Action<MainMenu> open)
    {
        if (Menu() is not { CurrentScreen: not null, Switching: false } menu) return false;
        if (menu.CurrentScreen == screen(menu)) return true;
        open(menu);
        return false;
    }

    /// <summary>A hidden object of the scene by name, for panels the menu holds no reference to.</summary>
    private static GameObject? Hidden(string name)
    {
        var roots = new List<GameObject>();
        GameEngine.Current.Objects.Roots(roots);
        foreach (var root in roots)
            if (root.Transform.Find(name) is { } found) return found.GameObject;
        return null;
    }

    private static MainMenu? Menu() => GameObject.Find("Main_Menu_Controller")?.GetComponent<MainMenu>();
}
