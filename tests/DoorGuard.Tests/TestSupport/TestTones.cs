using DoorGuard.Engine;

namespace DoorGuard.Tests.TestSupport;

/// <summary>Plain test clips from the engine's oscillators: tones and short melodies with simple envelopes.</summary>
public static class TestTones
{
    private const float Attack = 0.005f;

    /// <summary>A tone gliding from one frequency to another, with a short attack and an exponential decay.</summary>
    public static AudioClip Tone(string name, Waveform waveform, float fromHz, float toHz, float seconds, float volume = 1f, float decay = 4f)
    {
        var samples = new float[SampleCount(seconds)];
        Render(samples, 0, samples.Length, waveform, fromHz, toHz, volume, decay, seed: (uint)name.Length * 2654435761u + 1u);
        return new AudioClip(name, samples);
    }

    /// <summary>Notes one after another, each with its own envelope.</summary>
    public static AudioClip Melody(string name, Waveform waveform, IReadOnlyList<Note> notes, float decay = 3f)
    {
        var total = 0;
        foreach (var note in notes) total += SampleCount(note.Seconds);
        var samples = new float[total];
        var offset = 0;
        var seed = 1u;
        foreach (var note in notes)
        {
            var count = SampleCount(note.Seconds);
            if (note.Frequency > 0f) Render(samples, offset, count, waveform, note.Frequency, note.Frequency, note.Volume, decay, seed++);
            offset += count;
        }
        return new AudioClip(name, samples);
    }


    private static int SampleCount(float seconds) => Math.Max(1, (int)(seconds * AudioClip.DefaultSampleRate));

    private static void Render(float[] into, int offset, int count, Waveform waveform, float fromHz, float toHz, float volume, float decay, uint seed)
    {
        var rate = (float)AudioClip.DefaultSampleRate;
        var duration = count / rate;
        var phase = 0f;
        var noise = seed == 0 ? 1u : seed;
        for (var i = 0; i < count; i++)
        {
            var t = i / rate;
            var progress = t / duration;
            var hz = fromHz + (toHz - fromHz) * progress;
            phase = Oscillator.Advance(phase, hz);
            var value = Oscillator.Sample(waveform, phase, Oscillator.Step(hz), ref noise);
            // A short attack avoids a click; the tail fades to zero so notes join without one either.
            var envelope = MathF.Min(1f, t / Attack) * MathF.Exp(-decay * t) * MathF.Min(1f, (duration - t) / Attack);
            into[offset + i] += value * envelope * volume;
        }
    }
}
