namespace DoorGuard.Engine;

/// <summary>The run's audio: the loaded mixers, the voices that sound, and their mixdown to whatever listens.</summary>
public sealed class AudioSystem
{
    private static readonly RunLocal<AudioSystem> Run = new(() => new AudioSystem());

    /// <summary>Voices made with the run: more than a busy scene sounds at once, so playing a sound in play allocates nothing.</summary>
    private const int VoiceRoom = 32;

    private readonly List<AudioMixer> _mixers = [];
    private readonly List<AudioVoice> _voices = new(VoiceRoom);
    private readonly List<AudioVoice> _ending = new(VoiceRoom);
    private readonly Stack<AudioVoice> _free = new(VoiceRoom);
    private long _started;

    private AudioSystem()
    {
        for (var i = 0; i < VoiceRoom; i++) _free.Push(new AudioVoice());
    }

    public static AudioSystem Current => Run.Value;

    /// <summary>Where the mixed sound goes; with no sink attached the model runs the same and stays silent.</summary>
    public AudioMixdown Mixdown { get; } = new();

    public IReadOnlyList<AudioMixer> Mixers => _mixers;
    /// <summary>Every voice that sounds now, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    public void AddMixer(AudioMixer mixer)
    {
        if (!_mixers.Contains(mixer)) _mixers.Add(mixer);
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop)
    {
        // Made in the background from now, ready by the time the mix reaches it if it can be.
        Prepare(clip);
        var voice = _free.Count > 0 ? _free.Pop() : new AudioVoice();
        voice.Reset(source, clip, volumeScale, loop, ++_started);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Makes a clip ahead on a pool thread, if anyone listens, so the frame that starts it does not wait for it.</summary>
    public void Prepare(AudioClip clip)
    {
        if (Mixdown.Listening) clip.Prepare();
    }

    /// <summary>Lets a clip's samples go unless a voice still plays it, a song fading out or the last samples of one that ended; true when made samples were let go.</summary>
    public bool Release(AudioClip clip) => !Sounds(_voices, clip) && !Sounds(_ending, clip) && clip.Release();

    private static bool Sounds(List<AudioVoice> voices, AudioClip clip)
    {
        for (var i = 0; i < voices.Count; i++)
            if (voices[i].Clip == clip) return true;
        return false;
    }

    internal void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice)) return;
        _free.Push(voice);
    }

    /// <summary>A voice whose clip has run out: no longer sounding for the game, but its last samples are still mixed.</summary>
    internal void Finish(AudioVoice voice)
    {
        if (_voices.Remove(voice)) _ending.Add(voice);
    }

    internal void Mix(float seconds)
    {
        Mixdown.Render(_voices, _ending, seconds);
        for (var i = _ending.Count - 1; i >= 0; i--)
        {
            if (!_ending[i].Done) continue;
            _free.Push(_ending[i]);
            _ending.RemoveAt(i);
        }
    }
}
