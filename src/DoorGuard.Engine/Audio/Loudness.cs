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
        var power = new double[frames];
        for (var c = 0; c < channels; c++)
        {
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
        if (frames < block) blocks.Add(Mean(power, 0, frames));
        for (var start = 0; start + block <= frames; start += hop) blocks.Add(Mean(power, start, block));
        var gated = Gate(blocks, Silence);
        return Gate(blocks, Math.Max(Silence, Lufs(gated) - 10f)) is var twice and > 0 ? Lufs(twice) : Silence;
    }

    private static double Mean(double[] power, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++) sum += power[i];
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
