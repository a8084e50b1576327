namespace DoorGuard.Engine;

/// <summary>Renders songs into clips: each line's pattern becomes notes played by its instruments, with an optional echo.</summary>
public static class Sequencer
{
    private const float Silence = 1e-4f;

    public static AudioClip Render(Song song) => new(song.Name, Samples(song));

    /// <summary>A looping song as a clip that is rendered when it is first heard; a one-off sound, whose end is where its tail dies away, is rendered now.</summary>
    public static AudioClip Deferred(Song song) => song.Loop ? new AudioClip(song.Name, Frames(song), () => Samples(song)) : Render(song);

    /// <summary>
    /// A one-off sound whose length, where its tail dies away, is known ahead: rendered when it is first
    /// heard, so a run nobody listens to never renders it. A render of another length is reported as a fault.
    /// </summary>
    public static AudioClip Deferred(Song song, int samples) => new(song.Name, samples, () => Samples(song));

    private static int Frames(Song song) => (int)MathF.Round(song.Steps * song.StepSeconds * AudioClip.DefaultSampleRate);

    private static float[] Samples(Song song)
    {
        const float rate = AudioClip.DefaultSampleRate;
        var frames = Frames(song);
        var tail = song.Loop ? 0 : (int)(Tail(song) * rate);
        var mix = new float[frames + tail];
        var line = new float[mix.Length];
        var seed = 1u;
        foreach (var track in song.Tracks)
        {
            Array.Clear(line);
            foreach (var note in Parse(track.Pattern, song.Steps))
            {
                var start = (int)MathF.Round(note.Step * song.StepSeconds * rate);
                var gate = note.Length * song.StepSeconds;
                foreach (var midi in note.Notes)
                {
                    var hz = Note.Midi((midi < 0 ? track.HitNote : midi) + track.Transpose);
                    foreach (var instrument in track.Instruments) instrument.Render(line, start, song.Loop, hz, gate, note.Velocity * track.Volume, seed++);
                }
            }
            AddWithEcho(mix, line, track, (int)MathF.Round(track.EchoSteps * song.StepSeconds * rate), song.Loop);
        }
        Normalise(mix, song.Peak);
        return song.Loop ? mix : Trim(mix);
    }

    /// <summary>The notes of a pattern repeated over the song's steps.</summary>
    public static List<SequencedNote> Parse(string pattern, int steps)
    {
        var tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(t => t != "|").ToArray();
        var notes = new List<SequencedNote>();
        if (tokens.Length == 0) return notes;
        for (var step = 0; step < steps; step++)
        {
            var token = tokens[step % tokens.Length];
            if (token == ".") continue;
            if (token == "-")
            {
                if (notes.Count > 0 && notes[^1].Step + notes[^1].Length == step) notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                continue;
            }
            notes.Add(token switch
            {
                "x" => new SequencedNote(step, 1, [-1], 0.6f),
                "X" => new SequencedNote(step, 1, [-1], 1f),
                _ => new SequencedNote(step, 1, [.. token.Split('+').Select(NoteNumber)], 0.85f),
            });
        }
        return notes;
    }

    /// <summary>The MIDI number of a note name such as "C4" (60), "F#3" or "Bb4".</summary>
    public static int NoteNumber(string name)
    {
        if (name.Length < 2) throw new FormatException($"not a note: {name}");
        var pitch = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"not a note: {name}"),
        };
        var rest = name.AsSpan(1);
        if (rest[0] == '#') { pitch++; rest = rest[1..]; }
        else if (rest[0] == 'b') { pitch--; rest = rest[1..]; }
        if (!int.TryParse(rest, out var octave)) throw new FormatException($"not a note: {name}");
        return (octave + 1) * 12 + pitch;
    }

    private static float Tail(Song song)
    {
        var tail = 0f;
        foreach (var track in song.Tracks)
        {
            foreach (var instrument in track.Instruments) tail = MathF.Max(tail, instrument.Release + 1.5f * instrument.Decay);
            if (track.Echo > 0f) tail += 6f * track.EchoSteps * song.StepSeconds;
        }
        return tail;
    }

    private static void AddWithEcho(float[] mix, float[] line, SongTrack track, int delay, bool wrap)
    {
        for (var i = 0; i < mix.Length; i++) mix[i] += line[i];
        if (track.Echo <= 0f || delay <= 0) return;
        var gain = track.Echo;
        for (var offset = delay; gain > 0.02f; offset += delay, gain *= track.EchoFeedback)
        {
            for (var i = 0; i < line.Length; i++)
            {
                var at = i + offset;
                if (at >= mix.Length)
                {
                    if (!wrap) break;
                    at %= mix.Length;
                }
                mix[at] += line[i] * gain;
            }
        }
    }

    private static void Normalise(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples) loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest <= 0f) return;
        var scale = peak / loudest;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    private static float[] Trim(float[] samples)
    {
        var end = samples.Length;
        while (end > 1 && MathF.Abs(samples[end - 1]) < Silence) end--;
        return samples[..end];
    }
}
