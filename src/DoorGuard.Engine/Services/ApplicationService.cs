namespace DoorGuard.Engine;

/// <summary>The application itself: its version, keeping the screen awake, and quitting; hosts end their loop once a quit is asked for.</summary>
public sealed class ApplicationService
{
    /// <summary>As players read it, the same wherever it is shown.</summary>
    public string Version { get; init; } = AppVersion.Current;

    /// <summary>The screen should not dim or sleep while the game runs.</summary>
    public bool KeepScreenOn { get; set; }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
