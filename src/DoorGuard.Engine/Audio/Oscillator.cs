namespace DoorGuard.Engine;

/// <summary>The raw waveforms every synthesised sound is made of.</summary>
public static class Oscillator
{
    /// <summary>The waveform's value at a phase from 0 to 1; noise draws from <paramref name="noise"/> instead.</summary>
    public static float Sample(Waveform waveform, float phase, ref uint noise)
    {
        switch (waveform)
        {
            case Waveform.Sine: return MathF.Sin(phase * MathF.Tau);
            case Waveform.Square: return phase < 0.5f ? 0.6f : -0.6f;
            case Waveform.Triangle: return 4f * MathF.Abs(phase - 0.5f) - 1f;
            case Waveform.Saw: return (2f * phase - 1f) * 0.6f;
            default:
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                return (noise / (float)uint.MaxValue * 2f - 1f) * 0.7f;
        }
    }

    /// <summary>Moves a phase on by one sample of the frequency, wrapped to 0..1.</summary>
    public static float Advance(float phase, float hz)
    {
        phase += hz / AudioClip.DefaultSampleRate;
        return phase - MathF.Floor(phase);
    }
}
