using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;

namespace DoorGuard.Scenes.Menu;

/// <summary>The main menu's screens and panels by the names the command line opens them with.</summary>
public static class MenuShows
{
    public static void Register()
    {
        Screen("main", m => m.MainMenu, m => m.setMainMenu());
        Screen("levels", m => m.levelsSelect, m => m.setLevelsSelect());
        Screen("settings", m => m.SettingsMenu, m => m.setSettingsMenu());
        Screen("leaderboard", m => m.LeaderboardMenu, m => m.setLeaderboardMenu());
        Panel("shop", m => m.MainMenu, m => m.setMainMenu(), m => m.setShopMenu());
        Panel("language", m => m.SettingsMenu, m => m.setSettingsMenu(), m => m.setChangeLanguage());
        Panel("authors", m => m.SettingsMenu, m => m.setSettingsMenu(), m => m.setAutors());
        Panel(SettingsPanel.PanelName, m => m.SettingsMenu, m => m.setSettingsMenu(), _ => Hidden(SettingsPanel.PanelName)?.GetComponent<UiPanel>()?.Show());
        Panel("confirm", m => m.MainMenu, m => m.setMainMenu(), m =>
        {
            m.setShopMenu();
            m.setConfirmSelection(true);
        });
        Panel("rating", m => m.MainMenu, m => m.setMainMenu(), _ => GameObject.Find("Rating_System")?.GetComponent<Services.Rating_System>()?.ratingObj?.SetActive(true));
    }

    private static void Screen(string name, Func<Main_Menu_Controller, GameObject?> screen, Action<Main_Menu_Controller> open) =>
        ShowTargets.Register(name, SceneIndex.MainMenu, () => Reach(screen, open));

    /// <summary>A panel opens over its screen once that screen is shown.</summary>
    private static void Panel(string name, Func<Main_Menu_Controller, GameObject?> screen, Action<Main_Menu_Controller> openScreen, Action<Main_Menu_Controller> open) =>
        ShowTargets.Register(name, SceneIndex.MainMenu, () =>
        {
            if (!Reach(screen, openScreen)) return false;
            open(Menu()!);
            return true;
        });

    /// <summary>True once the screen is shown and settled; asks for it otherwise.</summary>
    private static bool Reach(Func<Main_Menu_Controller, GameObject?> screen, Action<Main_Menu_Controller> open)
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
        Engine.Current.Objects.Roots(roots);
        foreach (var root in roots)
            if (root.Transform.Find(name) is { } found) return found.GameObject;
        return null;
    }

    private static Main_Menu_Controller? Menu() => GameObject.Find("Main_Menu_Controller")?.GetComponent<Main_Menu_Controller>();
}
