/*
 * Compares the loudness meter with a plain reference that holds the power of the whole signal, and
 * checks that gain shifts the reading by the expected decibels. Signal makes the input.
 * WholeSignalMeasure filters it, averages overlapping blocks with Mean and passes them twice
 * through Gate, with Lufs turning power into loudness.
 */
using DoorGuard.Engine;

namespace DoorGuard.Tests.Engine;

public sealed class LoudnessTests
{
    // The meter keeps only its last block of powers; it must read what one holding every frame's power reads.
    [Theory]
    [InlineData(1, 3.3f)]
    [InlineData(2, 3.3f)]
    [InlineData(2, 0.25f)]
    [InlineData(2, 0.4f)]
    public void A_measure_is_the_one_taken_over_every_frames_power(int channels, float seconds)
    {
        // 3.3 seconds spans many blocks, 0.4 is exactly one block and 0.25 is shorter than a
        // block. The results are compared without tolerance, so the meter must add up in a way
        // that rounds to the same float.
        var samples = Signal(channels, seconds);
        Assert.Equal(WholeSignalMeasure(samples, channels), Loudness.Measure(samples, channels));
    }

    [Fact]
    public void A_louder_signal_measures_louder_by_its_gain()
    {
        var quiet = Signal(2, 2f);
        var loud = quiet.Select(sample => sample * 2f).ToArray();
        // Doubling the amplitude adds 20·log10(2), about 6.02 decibels, compared here to two
        // decimals.
        Assert.Equal(20f * MathF.Log10(2f), Loudness.Measure(loud, 2) - Loudness.Measure(quiet, 2), 2);
    }

    /// <summary>A tone that swells, with noise and a quiet stretch the gate must leave out.</summary>
    private static float[] Signal(int channels, float seconds)
    {
        var frames = (int)(seconds * AudioClip.DefaultSampleRate);
        // The fixed seed makes the noise the same for each call with the same arguments.
        var random = new Random(7);
        var samples = new float[frames * channels];
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / AudioClip.DefaultSampleRate;
            // The first 0.2 seconds of each second are nearly silent; otherwise the level climbs
            // from 0.2 towards 0.8. In a 2-second signal, t = 1.5 gives 0.2 + 0.45 = 0.65.
            var swell = t % 1f < 0.2f ? 0.001f : 0.2f + 0.6f * t / seconds;
            for (var c = 0; c < channels; c++)
                samples[i * channels + c] = swell * (MathF.Sin(MathF.Tau * (220f + 110f * c) * t) + 0.3f * (float)(random.NextDouble() - 0.5));
        }
        return samples;
    }

    /// <summary>The meter as first written: every frame's power in one array, each block summed from it.</summary>
    private static float WholeSignalMeasure(float[] samples, int channels)
    {
        const int rate = AudioClip.DefaultSampleRate;
        var frames = samples.Length / channels;
        var power = new double[frames];
        for (var c = 0; c < channels; c++)
        {
            // The filters carry state from sample to sample, so each channel gets its own pair;
            // the channels meet only in the summed power.
            var shelf = Biquad.HighShelf(1681.97f, 4f, 0.7072f, rate);
            var rumble = Biquad.HighPass(38.13f, 0.5003f, rate);
            for (var i = 0; i < frames; i++)
            {
                var weighted = rumble.Next(shelf.Next(samples[i * channels + c]));
                power[i] += weighted * weighted;
            }
        }
        var block = (int)(0.4f * rate);
        var hop = block / 4;
        var blocks = new List<double>();
        // A signal shorter than a block is measured as one short block, since the loop below then
        // adds none. Longer ones give blocks overlapping by three quarters.
        if (frames < block) blocks.Add(Mean(power, 0, frames));
        for (var start = 0; start + block <= frames; start += hop) blocks.Add(Mean(power, start, block));
        var gated = Gate(blocks, -70f);
        // The second threshold lies 10 below the first pass's loudness but not under -70: a first
        // result of -20 gates at -30. If no block survives, Gate returns 0 and the reading is -70.
        return Gate(blocks, Math.Max(-70f, Lufs(gated) - 10f)) is var twice and > 0 ? Lufs(twice) : -70f;
    }

    private static double Gate(List<double> blocks, float threshold)
    {
        var sum = 0.0;
        var count = 0;
        foreach (var mean in blocks)
        {
            // A block exactly at the threshold is dropped too. The survivors are averaged as
            // powers, not as decibels.
            if (Lufs(mean) <= threshold) continue;
            sum += mean;
            count++;
        }
        return count > 0 ? sum / count : 0.0;
    }

    private static double Mean(double[] power, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++) sum += power[i];
        return sum / Math.Max(count, 1);
    }

    /// <summary>
    /// Zero power becomes negative infinity, which falls below any finite threshold.
    /// </summary>
    private static float Lufs(double meanPower) => meanPower > 0 ? (float)(-0.691 + 10 * Math.Log10(meanPower)) : float.NegativeInfinity;
}
