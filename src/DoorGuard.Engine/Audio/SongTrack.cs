namespace DoorGuard.Engine;

/// <summary>
/// One line of a song: a pattern of steps played by one or more layered instruments. Steps are separated
/// by spaces: a note ("C4", "F#3", "Bb4"), a chord ("C4+E4+G4"), "x" or "X" (a hit, soft or accented,
/// at <see cref="HitNote"/>), "." (rest) or "-" (the previous note goes on). "|" marks bars and is skipped.
/// A pattern shorter than the song repeats.
/// </summary>
public sealed record SongTrack(string Pattern, params Instrument[] Instruments)
{
    public float Volume { get; init; } = 1f;
    public int Transpose { get; init; }
    /// <summary>The MIDI note a hit plays.</summary>
    public int HitNote { get; init; } = 60;
    /// <summary>Level of the echo repeats, 0 for none.</summary>
    public float Echo { get; init; }
    /// <summary>Steps between echo repeats.</summary>
    public int EchoSteps { get; init; } = 3;
    /// <summary>How much of each repeat carries into the next.</summary>
    public float EchoFeedback { get; init; } = 0.4f;
    /// <summary>Place in a stereo song, −1 left to 1 right; echoes answer from alternate sides.</summary>
    public float Pan { get; init; }
    /// <summary>0 to 1: how much of the right side comes a moment later than the left, so a pad spreads instead of sitting in the centre.</summary>
    public float Width { get; init; }
}
