using DoorGuard.Engine;

namespace DoorGuard.Tests.Sound;

/// <summary>Listens to the mixdown: keeps every sample and notes which clips started, in which scene, frame by frame.</summary>
public sealed class MixProbe : IAudioSink
{
    private readonly Dictionary<AudioVoice, float> _previous = [];
    private readonly Dictionary<AudioVoice, float> _now = [];
    private bool _effectsBefore;

    public List<float> Samples { get; } = [];
    /// <summary>Clip name, scene name and the sample index where it started.</summary>
    public List<(string Clip, string Scene, int At)> Started { get; } = [];
    /// <summary>Per block: its first sample, its length, and whether anything but music sounded in it.</summary>
    public List<(int At, int Length, bool Effects)> Blocks { get; } = [];

    public void Write(ReadOnlySpan<float> stereo)
    {
        var at = Samples.Count;
        var effects = false;
        _now.Clear();
        foreach (var voice in AudioSystem.Current.Voices)
        {
            _now[voice] = voice.Position;
            if (!_previous.TryGetValue(voice, out var before) || voice.Position < before)
                Started.Add((voice.Clip.Name, GameEngine.Current.Scenes.ActiveScene.Name, at));
            if (voice.Source.Output?.Name != "Music") effects = true;
        }
        _previous.Clear();
        foreach (var (voice, position) in _now) _previous[voice] = position;
        // A finished effect's last samples are still mixed in the block after it.
        Blocks.Add((at, stereo.Length, effects || _effectsBefore));
        _effectsBefore = effects;
        foreach (var sample in stereo) Samples.Add(sample);
    }

    public float Rms(int from, int length)
    {
        var sum = 0.0;
        for (var i = from; i < from + length; i++) sum += Samples[i] * Samples[i];
        return (float)Math.Sqrt(sum / Math.Max(1, length));
    }
}
