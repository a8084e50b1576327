using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>The pause menu as the topmost panel: it holds the keys while open, and Escape resumes at once.</summary>
public sealed class PauseMenu : UiPanel
{
    public Game_UI_Controller? gui;

    protected override bool OnKey(Key key)
    {
        if (key != Key.Escape) return false;
        // A running countdown is resuming already.
        if (gui is { process: false }) gui.PauseController();
        return true;
    }
}
