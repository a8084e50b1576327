namespace DoorGuard.Platform;

/// <summary>The run's audio: the loaded mixers, the voices that sound, and the device they go to, if any.</summary>
public sealed class AudioSystem
{
    private static readonly RunLocal<AudioSystem> Run = new(() => new AudioSystem());

    private readonly List<AudioMixer> _mixers = [];
    private readonly List<AudioVoice> _voices = [];
    private readonly Stack<AudioVoice> _free = new();

    public static AudioSystem Current => Run.Value;

    /// <summary>The device; none keeps the game silent with the same behaviour.</summary>
    public IAudioOutput? Output { get; set; }

    public IReadOnlyList<AudioMixer> Mixers => _mixers;
    /// <summary>Every voice that sounds now, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    public void AddMixer(AudioMixer mixer)
    {
        if (!_mixers.Contains(mixer)) _mixers.Add(mixer);
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop)
    {
        var voice = _free.Count > 0 ? _free.Pop() : new AudioVoice();
        voice.Reset(source, clip, volumeScale, loop);
        _voices.Add(voice);
        Output?.Play(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice)) return;
        Output?.Stop(voice);
        voice.OutputState = null;
        _free.Push(voice);
    }
}
