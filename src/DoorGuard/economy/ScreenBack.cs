using DoorGuard.Flow;
using DoorGuard.Platform;

namespace DoorGuard.Economy;

/// <summary>Escape on a menu screen other than the main one goes back to the main screen, unless a panel takes the key.</summary>
public sealed class ScreenBack : Component
{
    public Main_Menu_Controller? menu;

    protected override void Update()
    {
        if (menu is { Switching: false } && UiPanel.KeyFree(Key.Escape)) menu.setMainMenu();
    }
}
