namespace DoorGuard.Engine;

/// <summary>Renders songs into clips: each line's pattern becomes notes played by its instruments, with an optional echo.</summary>
public static class Sequencer
{
    private const float Silence = 1e-4f;

    public static AudioClip Render(Song song) => new(song.Name, Samples(song), channels: Channels(song));

    /// <summary>A looping song as a clip that is rendered when it is first heard; a one-off sound, whose end is where its tail dies away, is rendered now.</summary>
    public static AudioClip Deferred(Song song) => song.Loop ? new AudioClip(song.Name, Frames(song), () => Samples(song), channels: Channels(song)) : Render(song);

    private static int Channels(Song song) => song.Stereo ? 2 : 1;

    /// <summary>
    /// A one-off sound whose length, where its tail dies away, is known ahead: rendered when it is first
    /// heard, so a run nobody listens to never renders it. A render of another length is reported as a fault.
    /// </summary>
    public static AudioClip Deferred(Song song, int samples) => new(song.Name, samples, () => Samples(song), channels: Channels(song));

    private static int Frames(Song song) => (int)MathF.Round(song.Steps * song.StepSeconds * AudioClip.DefaultSampleRate);

    private static float[] Samples(Song song)
    {
        const float rate = AudioClip.DefaultSampleRate;
        var frames = Frames(song);
        var tail = song.Loop ? 0 : (int)(Tail(song) * rate);
        var channels = Channels(song);
        var mix = new float[(frames + tail) * channels];
        var line = new float[frames + tail];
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
            AddWithEcho(mix, channels, line, track, (int)MathF.Round(track.EchoSteps * song.StepSeconds * rate), song.Loop);
        }
        Shape(mix, channels, song);
        if (song.Loudness is { } lufs)
        {
            Scale(mix, MathF.Pow(10f, (lufs - Loudness.Measure(mix, channels)) / 20f));
            Ceiling(mix, song.Peak);
        }
        else Normalise(mix, song.Peak);
        return song.Loop ? mix : Trim(mix, channels);
    }

    // Wide enough to spread a pad, short enough to be heard as one sound rather than an echo.
    private const float WidthSeconds = 0.013f;

    /// <summary>Equal-power gains of a place from −1 (left) to 1 (right); the centre keeps both sides at 1.</summary>
    private static (float Left, float Right) PanGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    /// <summary>The song's lows and presence; a loop's filters start from the state its end leaves them in, so the seam stays clean.</summary>
    private static void Shape(float[] mix, int channels, Song song)
    {
        if (song.Bass == 0f && song.Presence == 0f) return;
        var frames = mix.Length / channels;
        var warm = song.Loop ? Math.Min(frames, AudioClip.DefaultSampleRate) : 0;
        for (var c = 0; c < channels; c++)
        {
            var low = Biquad.LowShelf(150f, song.Bass);
            var high = Biquad.HighShelf(2500f, song.Presence);
            for (var i = frames - warm; i < frames; i++) high.Next(low.Next(mix[i * channels + c]));
            for (var i = 0; i < frames; i++) mix[i * channels + c] = high.Next(low.Next(mix[i * channels + c]));
        }
    }

    /// <summary>Rounds off the few peaks a loudness-set song lifts over the ceiling, rather than turning the whole song down for them.</summary>
    private static void Ceiling(float[] samples, float peak)
    {
        var knee = peak * 0.85f;
        for (var i = 0; i < samples.Length; i++)
        {
            var level = MathF.Abs(samples[i]);
            if (level > knee) samples[i] = MathF.CopySign(knee + (peak - knee) * MathF.Tanh((level - knee) / (peak - knee)), samples[i]);
        }
    }

    private static void Scale(float[] samples, float scale)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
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

    private static void AddWithEcho(float[] mix, int channels, float[] line, SongTrack track, int delay, bool wrap)
    {
        var frames = line.Length;
        if (channels == 1) for (var i = 0; i < frames; i++) mix[i] += line[i];
        else AddPlaced(mix, line, 0, 1f, track.Pan, track.Width, wrap);
        if (track.Echo <= 0f || delay <= 0) return;
        var gain = track.Echo;
        var side = 1f;
        for (var offset = delay; gain > 0.02f; offset += delay, gain *= track.EchoFeedback, side = -side)
        {
            if (channels == 2)
            {
                AddPlaced(mix, line, offset, gain, Math.Clamp(track.Pan + 0.6f * side, -1f, 1f), 0f, wrap);
                continue;
            }
            for (var i = 0; i < frames; i++)
            {
                var at = i + offset;
                if (at >= frames)
                {
                    if (!wrap) break;
                    at %= frames;
                }
                mix[at] += line[i] * gain;
            }
        }
    }

    /// <summary>Adds a line onto interleaved stereo from <paramref name="offset"/>, at a place and a width.</summary>
    private static void AddPlaced(float[] mix, float[] line, int offset, float gain, float pan, float width, bool wrap)
    {
        var frames = line.Length;
        var (left, right) = PanGains(pan);
        var lag = width > 0f ? (int)(WidthSeconds * AudioClip.DefaultSampleRate) : 0;
        for (var i = 0; i < frames; i++)
        {
            var at = i + offset;
            if (at >= frames)
            {
                if (!wrap) break;
                at %= frames;
            }
            var late = i >= lag ? line[i - lag] : wrap ? line[i - lag + frames] : 0f;
            mix[2 * at] += line[i] * gain * left;
            mix[2 * at + 1] += (line[i] * (1f - width) + late * width) * gain * right;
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

    private static float[] Trim(float[] samples, int channels)
    {
        var end = samples.Length;
        while (end > channels && MathF.Abs(samples[end - 1]) < Silence) end--;
        end = (end + channels - 1) / channels * channels;
        return samples[..end];
    }
}
