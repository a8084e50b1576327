namespace DoorGuard.Engine;

/// <summary>
/// Plays clips from its object: one clip at a time through <see cref="Play"/>, plus any number of
/// one-shots layered on top. Playback follows real time, so pausing the game does not pause it.
/// </summary>
public sealed class AudioSource : Component
{
    // Room for a burst of one-shots from the start, so the first ones to overlap do not grow it.
    private readonly List<AudioVoice> _oneShots = new(8);
    private AudioVoice? _main;
    private float _volume = 1f;
    private bool _loop;
    private int _updatedFrame = -1;

    public AudioClip? Clip { get; set; }
    public AudioMixerGroup? Output { get; set; }
    public float Pitch { get; set; } = 1f;

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main is not null) _main.Loop = value;
        }
    }

    /// <summary>The clip or a one-shot is sounding.</summary>
    public bool IsPlaying => _main is not null || _oneShots.Count > 0;

    /// <summary>Seconds into the clip that <see cref="Play"/> started.</summary>
    public float Time => _main?.Position ?? 0f;

    /// <summary>Starts the clip from the beginning, replacing the clip that sounds (one-shots go on).</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || !IsActiveAndEnabled) return;
        _main = Begin(Clip, 1f, _loop);
    }

    /// <summary>Plays a clip once on top of whatever sounds, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        if (Begin(clip, Math.Max(volumeScale, 0f), loop: false) is { } voice) _oneShots.Add(voice);
    }

    private AudioVoice? Begin(AudioClip clip, float volumeScale, bool loop)
    {
        var voice = AudioSystem.Current.Start(this, clip, volumeScale, loop);
        // Started after this source's update: the frame's mix plays it already, so the frame's time counts
        // for it too, and a track that follows another one ends exactly where the mix does.
        if (_updatedFrame != Engine.Clock.FrameCount || voice.Advance(Engine.Clock.UnscaledDeltaTime)) return voice;
        AudioSystem.Current.Finish(voice);
        return null;
    }

    /// <summary>Silences the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        var audio = AudioSystem.Current;
        for (var i = 0; i < _oneShots.Count; i++) audio.Stop(_oneShots[i]);
        _oneShots.Clear();
    }

    protected override void Update()
    {
        _updatedFrame = Engine.Clock.FrameCount;
        var seconds = Engine.Clock.UnscaledDeltaTime;
        if (_main is not null && !_main.Advance(seconds))
        {
            AudioSystem.Current.Finish(_main);
            _main = null;
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].Advance(seconds)) continue;
            AudioSystem.Current.Finish(_oneShots[i]);
            _oneShots.RemoveAt(i);
        }
    }

    protected override void OnDisable() => Stop();

    private void StopMain()
    {
        if (_main is null) return;
        AudioSystem.Current.Stop(_main);
        _main = null;
    }
}
