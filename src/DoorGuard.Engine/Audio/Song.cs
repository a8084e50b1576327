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
    /// <summary>The loudest sample after rendering.</summary>
    public float Peak { get; init; } = 0.9f;
    public required IReadOnlyList<SongTrack> Tracks { get; init; }

    public float StepSeconds => 60f / Tempo / StepsPerBeat;
    public int Steps => Bars * BeatsPerBar * StepsPerBeat;
}
