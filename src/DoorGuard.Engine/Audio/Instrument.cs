using System.Runtime.CompilerServices;

namespace DoorGuard.Engine;

/// <summary>A timbre the sequencer plays notes with: oscillators, an envelope, a filter and a few colours.</summary>
public sealed record Instrument
{
    public Waveform Waveform { get; init; } = Waveform.Triangle;
    public float Volume { get; init; } = 0.5f;
    /// <summary>Seconds from silence to the peak.</summary>
    public float Attack { get; init; } = 0.005f;
    /// <summary>Time constant in seconds of the fall from the peak toward <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.25f;
    /// <summary>Level held while the note is down, as a share of the peak.</summary>
    public float Sustain { get; init; } = 0.5f;
    /// <summary>Seconds the note takes to fall silent after it is let go.</summary>
    public float Release { get; init; } = 0.08f;
    /// <summary>A second oscillator this many cents above the first, for a fuller sound; 0 plays one.</summary>
    public float Detune { get; init; }
    /// <summary>A sine an octave up at this level, for bells and organ colours.</summary>
    public float Overtone { get; init; }
    /// <summary>Low-pass corner in hertz; 0 leaves the sound open.</summary>
    public float Cutoff { get; init; }
    /// <summary>High-pass corner in hertz; 0 keeps the lows.</summary>
    public float HighPass { get; init; }
    /// <summary>Semitones above the note the pitch starts from and falls during <see cref="GlideTime"/>: drums, zaps.</summary>
    public float Glide { get; init; }
    public float GlideTime { get; init; } = 0.05f;
    /// <summary>Depth in semitones of a gentle pitch wobble that sets in after the attack.</summary>
    public float Vibrato { get; init; }

    /// <summary>Seconds a note of the given length sounds, its release included.</summary>
    public float Sounding(float gateSeconds) => gateSeconds + Release;

    /// <summary>Adds one note into <paramref name="into"/> from <paramref name="start"/>; with <paramref name="wrap"/> the tail runs round to the beginning.</summary>
    // Optimised from the first call: a song plays thousands of notes before the tiered compiler would step in.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(float[] into, int start, bool wrap, float hz, float gateSeconds, float velocity, uint seed)
    {
        const float rate = AudioClip.DefaultSampleRate;
        var count = (int)(Sounding(gateSeconds) * rate);
        var lowAlpha = 1f - MathF.Exp(-MathF.Tau * Cutoff / rate);
        var highAlpha = HighPass > 0f ? 1f - MathF.Exp(-MathF.Tau * HighPass / rate) : 0f;
        var detune = MathF.Pow(2f, Detune / 1200f);
        var noise = seed | 1u;
        var pitchMoves = Glide != 0f || Vibrato != 0f;
        // The decay toward the sustain level is a constant factor per sample.
        var decayStep = MathF.Exp(-1f / (MathF.Max(Decay, 1e-4f) * rate));
        var decaying = 1f;
        float phase = 0f, phase2 = 0.25f, phase3 = 0f, low = 0f, lowOfHigh = 0f, held = 0f;
        for (var i = 0; i < count; i++)
        {
            var index = start + i;
            if (index >= into.Length)
            {
                if (!wrap) return;
                index %= into.Length;
            }
            var t = i / rate;
            var f = hz;
            if (pitchMoves)
            {
                var semitones = Glide * MathF.Max(0f, 1f - t / GlideTime);
                if (Vibrato != 0f) semitones += Vibrato * MathF.Min(1f, t * 4f) * MathF.Sin(MathF.Tau * 5.5f * t);
                if (semitones != 0f) f = hz * MathF.Pow(2f, semitones / 12f);
            }
            phase = Oscillator.Advance(phase, f);
            var value = Oscillator.Sample(Waveform, phase, Oscillator.Step(f), ref noise);
            if (Detune != 0f)
            {
                phase2 = Oscillator.Advance(phase2, f * detune);
                value = (value + Oscillator.Sample(Waveform, phase2, Oscillator.Step(f * detune), ref noise)) * 0.6f;
            }
            if (Overtone != 0f)
            {
                phase3 = Oscillator.Advance(phase3, f * 2f);
                value += Overtone * MathF.Sin(phase3 * MathF.Tau);
            }
            if (Cutoff > 0f)
            {
                low += lowAlpha * (value - low);
                value = low;
            }
            if (highAlpha > 0f)
            {
                lowOfHigh += highAlpha * (value - lowOfHigh);
                value -= lowOfHigh;
            }
            float level;
            if (t < gateSeconds)
            {
                if (t < Attack) level = t / Attack;
                else
                {
                    level = Sustain + (1f - Sustain) * decaying;
                    decaying *= decayStep;
                }
                held = level;
            }
            else level = held * MathF.Max(0f, 1f - (t - gateSeconds) / Release);
            // A note without sustain that has died away need not be rendered to the end of its gate.
            if (level <= 0f && t >= gateSeconds || Sustain == 0f && t >= Attack && level < 1e-4f) return;
            into[index] += value * level * Volume * velocity;
        }
    }
}
