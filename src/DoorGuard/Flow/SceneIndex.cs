using DoorGuard.Level;
using DoorGuard.Menu;

namespace DoorGuard.Flow;

/// <summary>Every scene's build index by name, and the one scene loaded by its name; the registry and every load use these.</summary>
public static class SceneIndex
{
    public const int Consent = 0;
    public const int Loading = 1;
    public const int MainMenu = 2;
    public const int DepartmentStore = 3;
    public const int Library = 4;
    public const int BusinessCentre = 5;
    public const int Theatre = 6;
    public const int Shop = 7;
    public const int Tutorial = 8;

    /// <summary>The regular level scenes run from the first to the last, one location each.</summary>
    public const int FirstLevel = DepartmentStore;
    public const int LastLevel = Shop;

    /// <summary>The main menu also answers to this name.</summary>
    public const string MenuName = "menu";
}
