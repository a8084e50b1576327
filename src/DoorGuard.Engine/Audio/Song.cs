namespace DoorGuard.Engine;

/// <summary>A short piece for the sequencer: tempo, metre, length and its lines.</summary>
public sealed record Song
{
    public required string Name { get; init; }
    public float Tempo { get; init; } = 120f;
    public int StepsPerBeat { get; init; } = 4;
    public int BeatsPerBar { get; init; } = 4;
    public int Bars { get; init; } = 4;
    /// <summary>Tails run round to the start, so the clip repeats without a seam; a one-off sound keeps its tail at the end.</summary>
    public bool Loop { get; init; } = true;
    /// <summary>The loudest sample after rendering, unless <see cref="Loudness"/> sets the level.</summary>
    public float Peak { get; init; } = 0.9f;
    /// <summary>Integrated loudness in LUFS the render is brought to, so songs sit at one level whatever their peaks; none keeps <see cref="Peak"/>.</summary>
    public float? Loudness { get; init; }
    /// <summary>Decibels taken from (negative) or added to the lows under 150 Hz of the whole mix.</summary>
    public float Bass { get; init; }
    /// <summary>Decibels added above 2.5 kHz of the whole mix: presence that small speakers still carry.</summary>
    public float Presence { get; init; }
    /// <summary>Rendered as two channels, placed by each line's <see cref="SongTrack.Pan"/> and <see cref="SongTrack.Width"/>.</summary>
    public bool Stereo { get; init; }
    public required IReadOnlyList<SongTrack> Tracks { get; init; }

    public float StepSeconds => 60f / Tempo / StepsPerBeat;
    public int Steps => Bars * BeatsPerBar * StepsPerBeat;
}
