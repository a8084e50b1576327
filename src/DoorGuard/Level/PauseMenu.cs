using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Level;

/// <summary>The pause menu as the topmost panel: it holds the keys while open, and Escape resumes at once.</summary>
public sealed class PauseMenu : UiPanel
{
    public LevelInterface? Gui;

    protected override bool OnKey(InputAction action)
    {
        if (action is not (InputAction.Back or InputAction.Pause)) return base.OnKey(action);
        // A running countdown is resuming already.
        if (Gui is { Process: false }) Gui.PauseController();
        return true;
    }
}
