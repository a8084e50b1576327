namespace DoorGuard.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string DataDirectory { get; init; } = DataFolder.Default();
    public int? Seed { get; init; }
    public int Scene { get; init; }
    public int? Level { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    public float Mistakes { get; init; }
    public int? Levels { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Curve { get; init; }
    public bool Save { get; init; }
    public bool Stats { get; init; }
    /// <summary>The wall clock at start; none: the machine's clock.</summary>
    public DateTime? Now { get; init; }
    /// <summary>Time the window against a bare Raylib loop drawing the same frame.</summary>
    public bool BenchWindow { get; init; }
}
