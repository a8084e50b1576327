namespace DoorGuard.Engine;

/// <summary>The raw waveforms every synthesised sound is made of.</summary>
public static class Oscillator
{
    /// <summary>
    /// The waveform's value at a phase from 0 to 1, moving on by <paramref name="step"/> per sample; noise draws
    /// from <paramref name="noise"/> instead. Square and saw round off their jumps over a sample (PolyBLEP), so
    /// high notes do not fold overtones back below the note as audible, unrelated tones.
    /// </summary>
    public static float Sample(Waveform waveform, float phase, float step, ref uint noise)
    {
        switch (waveform)
        {
            case Waveform.Sine: return MathF.Sin(phase * MathF.Tau);
            case Waveform.Square:
                var half = phase + 0.5f;
                half -= MathF.Floor(half);
                return ((phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep(half, step)) * 0.6f;
            case Waveform.Triangle: return 4f * MathF.Abs(phase - 0.5f) - 1f;
            case Waveform.Saw: return (2f * phase - 1f - Blep(phase, step)) * 0.6f;
            default:
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                return (noise / (float)uint.MaxValue * 2f - 1f) * 0.7f;
        }
    }

    /// <summary>The correction that smooths a unit jump at phase 0 over the samples either side of it.</summary>
    private static float Blep(float phase, float step)
    {
        if (step <= 0f) return 0f;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>Moves a phase on by one sample of the frequency, wrapped to 0..1.</summary>
    public static float Advance(float phase, float hz)
    {
        phase += hz / AudioClip.DefaultSampleRate;
        return phase - MathF.Floor(phase);
    }

    /// <summary>The phase a frequency moves on by per sample.</summary>
    public static float Step(float hz) => hz / AudioClip.DefaultSampleRate;
}
