namespace DoorGuard.Bots;

/// <summary>What the autoplay run plays: a level scene, the first level number, how often it errs and when it stops.</summary>
public sealed record AutoplayOptions
{
    public int Scene { get; init; } = Flow.SceneIndex.FirstLevel;
    public int Level { get; init; } = 1;
    /// <summary>Chance of a wrong verdict, 0 to 1.</summary>
    public float Mistakes { get; init; }
    /// <summary>Stop after this many finished levels; none plays on.</summary>
    public int? Levels { get; init; }
    /// <summary>Stop after this many frames; none runs until the levels are done.</summary>
    public int? Frames { get; init; }
}
