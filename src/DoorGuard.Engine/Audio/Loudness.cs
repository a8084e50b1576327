namespace DoorGuard.Engine;

/// <summary>
/// Integrated loudness in LUFS the way broadcast meters take it: K-weighted (a presence shelf, a rumble
/// high-pass), in 400 ms blocks overlapping by three quarters, gated at −70 LUFS and 10 LU under the ungated mean.
/// </summary>
public static class Loudness
{
    private const float Silence = -70f;

    public static float Measure(float[] samples, int channels, int rate = AudioClip.DefaultSampleRate)
    {
        var frames = samples.Length / channels;
        var shelves = new Biquad[channels];
        var rumbles = new Biquad[channels];
        for (var c = 0; c < channels; c++)
        {
            shelves[c] = Biquad.HighShelf(1681.97f, 4f, 0.7072f, rate);
            rumbles[c] = Biquad.HighPass(38.13f, 0.5003f, rate);
        }
        var block = (int)(0.4f * rate);
        var hop = block / 4;
        // Only the last block's powers are kept: a whole song's would take as much memory again as the song.
        var power = new double[Math.Min(block, Math.Max(frames, 1))];
        var blocks = new List<double>();
        for (var i = 0; i < frames; i++)
        {
            var sum = 0.0;
            for (var c = 0; c < channels; c++)
            {
                var weighted = rumbles[c].Next(shelves[c].Next(samples[i * channels + c]));
                sum += weighted * weighted;
            }
            power[i % power.Length] = sum;
            var start = i + 1 - block;
            if (start >= 0 && start % hop == 0) blocks.Add(Mean(power, start, block));
        }
        if (frames < block) blocks.Add(Mean(power, 0, frames));
        var gated = Gate(blocks, Silence);
        return Gate(blocks, Math.Max(Silence, Lufs(gated) - 10f)) is var twice and > 0 ? Lufs(twice) : Silence;
    }

    /// <summary>The mean power of frames from <paramref name="start"/>, read from the ring that holds the latest ones.</summary>
    private static double Mean(double[] power, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++) sum += power[i % power.Length];
        return sum / Math.Max(count, 1);
    }

    private static double Gate(List<double> blocks, float threshold)
    {
        var sum = 0.0;
        var count = 0;
        foreach (var mean in blocks)
        {
            if (Lufs(mean) <= threshold) continue;
            sum += mean;
            count++;
        }
        return count > 0 ? sum / count : 0.0;
    }

    private static float Lufs(double meanPower) => meanPower > 0 ? (float)(-0.691 + 10 * Math.Log10(meanPower)) : float.NegativeInfinity;
}
