namespace DoorGuard.Engine;

public sealed class EngineOptions
{
    public required SaveStores Stores { get; init; }
    public int Seed { get; init; }
    public ServiceSet Services { get; init; } = new();
    public GameSettings Settings { get; init; } = new();
    /// <summary>The wall clock at start; none: the machine's clock.</summary>
    public DateTime? Now { get; init; }
    /// <summary>The wall clock runs with the machine's clock (a window); otherwise with the run's own real time (headless, fixed steps).</summary>
    public bool WallClockFollowsMachine { get; init; }
}
