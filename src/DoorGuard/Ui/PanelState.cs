namespace DoorGuard.Ui;

/// <summary>Where a panel stands in its fade.</summary>
public enum PanelState
{
    Hidden,
    Showing,
    Shown,
    Hiding,
}
