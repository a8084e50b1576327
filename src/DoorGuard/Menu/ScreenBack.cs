using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Menu;

/// <summary>Escape on a menu screen other than the main one goes back to the main screen, unless a panel takes the key.</summary>
public sealed class ScreenBack : Component
{
    public MainMenu? Menu;

    protected override void Update()
    {
        if (Menu is { Switching: false } && UiPanel.ActionFree(InputAction.Back)) Menu.SetMainMenu();
    }
}
