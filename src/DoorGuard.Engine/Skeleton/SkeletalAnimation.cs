namespace DoorGuard.Engine;

/// <summary>
/// A named animation of a figure: tracks for some of its bones (the others keep their setup pose) and the
/// number of plays it makes when played with its default count (0 loops for ever).
/// </summary>
public sealed class SkeletalAnimation
{
    public SkeletalAnimation(string name, int playTimes, params BoneTrack[] tracks)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(playTimes);
        Name = name;
        PlayTimes = playTimes;
        Tracks = tracks;
        foreach (var track in tracks) Duration = Math.Max(Duration, track.Length);
    }

    public string Name { get; }
    public int PlayTimes { get; }
    public IReadOnlyList<BoneTrack> Tracks { get; }
    /// <summary>Seconds of one play: the longest track.</summary>
    public float Duration { get; }

    public override string ToString() => Name;
}
