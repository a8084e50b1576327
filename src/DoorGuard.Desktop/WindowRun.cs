using DoorGuard.Bots;

namespace DoorGuard.Desktop;

/// <summary>What one window session is asked to do, and what it measured.</summary>
public sealed class WindowRun
{
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Where the rasterised font is kept between starts; none means rasterising on every start.</summary>
    public string? FontCacheFolder { get; init; }
    /// <summary>A bot whose key presses join the player's input; the run ends when it is done.</summary>
    public AutoplayDriver? Autoplay { get; init; }
    public VerdictCues? Cues { get; init; }
    /// <summary>Told, once, the milliseconds from process start to the first frame in which the main menu takes a press.</summary>
    public Action<double>? MenuInteractive { get; init; }
    /// <summary>Draws after each game frame in the same window; the host disposes it before the window closes.</summary>
    public IWindowGuest? Guest { get; init; }
    public FrameStats? Stats { get; set; }
}
