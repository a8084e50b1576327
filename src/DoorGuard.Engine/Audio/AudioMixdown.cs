namespace DoorGuard.Engine;

/// <summary>
/// Mixes the sounding voices, after their sources' volumes and the mixer's groups, into one stereo
/// signal for the length of each frame's real time, and hands it to every sink: a device, a recording.
/// </summary>
public sealed class AudioMixdown
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    private const int BlockFrames = 2048;
    private const float Knee = 0.8f;

    private readonly float[] _block = new float[BlockFrames * Channels];
    private readonly List<IAudioSink> _sinks = [];
    private double _owed;

    public void AddSink(IAudioSink sink)
    {
        if (!_sinks.Contains(sink)) _sinks.Add(sink);
    }

    public void RemoveSink(IAudioSink sink) => _sinks.Remove(sink);

    /// <summary>Someone hears the mix: clips that start now are worth making.</summary>
    public bool Listening => _sinks.Count > 0;

    /// <summary>A recording listens, so no sample may be left out.</summary>
    private bool Waits()
    {
        for (var i = 0; i < _sinks.Count; i++)
            if (!_sinks[i].RealTime) return true;
        return false;
    }

    /// <summary>Rounds off peaks above the knee instead of clipping them when several sounds meet.</summary>
    private static void Limit(Span<float> block)
    {
        for (var i = 0; i < block.Length; i++)
        {
            var level = MathF.Abs(block[i]);
            if (level > Knee) block[i] = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh((level - Knee) / (1f - Knee)), block[i]);
        }
    }

    /// <summary>Mixes <paramref name="seconds"/> of sound; fractions of a sample carry over to the next frame.</summary>
    internal void Render(IReadOnlyList<AudioVoice> voices, List<AudioVoice> ending, float seconds)
    {
        _owed += Math.Max(seconds, 0f) * (double)SampleRate;
        var frames = (int)_owed;
        _owed -= frames;
        while (frames > 0)
        {
            var count = Math.Min(frames, BlockFrames);
            frames -= count;
            if (_sinks.Count == 0)
            {
                for (var i = 0; i < voices.Count; i++) voices[i].Skip(count);
                for (var i = 0; i < ending.Count; i++) ending[i].Skip(count);
                continue;
            }
            var block = _block.AsSpan(0, count * Channels);
            block.Clear();
            var wait = Waits();
            for (var i = 0; i < voices.Count; i++) voices[i].MixInto(block, wait);
            for (var i = 0; i < ending.Count; i++) ending[i].MixInto(block, wait);
            Limit(block);
            for (var i = 0; i < _sinks.Count; i++) _sinks[i].Write(block);
        }
    }
}
