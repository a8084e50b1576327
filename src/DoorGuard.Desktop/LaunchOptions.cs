using DoorGuard.Captions;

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
    /// <summary>Where the mixed sound is written as WAV, window or not.</summary>
    public string? RecordAudio { get; init; }
    public bool Curve { get; init; }
    public bool Save { get; init; }
    public bool Stats { get; init; }
    /// <summary>Print the right verdict for each person judged.</summary>
    public bool Cues { get; init; }
    /// <summary>A screen or panel to open once the first scene has started.</summary>
    public string? Show { get; init; }
    /// <summary>The wall clock at start; none: the machine's clock.</summary>
    public DateTime? Now { get; init; }
    /// <summary>"en" or "ru": the language to store and speak.</summary>
    public string? Language { get; init; }
    /// <summary>The door module every level opens with, fitted for good; none fits nothing.</summary>
    public string? Fit { get; init; }
    /// <summary>The online leaderboard to use instead of the one in the settings.</summary>
    public Uri? Leaderboard { get; init; }
    /// <summary>The name to join the online leaderboard under; none: chosen in the settings, or "Player" and four digits headless.</summary>
    public string? PlayerName { get; init; }
    /// <summary>Time the window's frames against empty ones, printed under this screen name.</summary>
    public string? BenchWindow { get; init; }
}
