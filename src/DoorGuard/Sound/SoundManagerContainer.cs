using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Flow;

namespace DoorGuard.Sound;

/// <summary>Lives on "AudioSources": holds the music state, runs the fades, and starts the next track when one ends.</summary>
public sealed class SoundManagerContainer : Component
{
    public List<AudioSource> MusicAS = [];
    public AudioSource? CurrentMusicSource;
    public int CurrentMusicIndex;
    public LevelMusic Current = new();
    public string CurrentLevel = "";
    public float LastChangeTime = -1000f;

    private const string StepRoutine = "KeepMusic";
    // Room for every music source, so starting a fade in play allocates nothing.
    private readonly List<AudioSource> _fading = new(SoundManager.ASPoolCount);

    /// <summary>The music's level under a sting: about 6 dB down.</summary>
    public const float DuckLevel = 0.5f;
    // Down at once (the mix glides to it over its block, without a click), back slowly so the return is not heard as a jump.
    private const float DuckRelease = 0.4f;
    private double _duckUntil = double.NegativeInfinity;
    private AudioClip? _queued;
    private double _queuedAt;
    // The music of the scene the loading screen leads to, made ahead: kept made until that scene is loaded.
    private LevelMusic? _upcoming;

    protected override void Start()
    {
        SoundManager.Inst.ApplyVolumes();
        SoundSettings.ApplyStored(Engine.Stores.Plain);
        StartRoutine(StepRoutine, EveryFrame());
    }

    // The per-frame step runs after every update of the frame, so a track that ended in its source's update
    // is followed within the same frame, without a frame of silence between them.
    private IEnumerator<Wait> EveryFrame()
    {
        while (true)
        {
            Step();
            yield return Wait.NextFrame;
        }
    }

    // Music sources do not loop: this is how the next track follows, and how music starts at all.
    private void Step()
    {
        _ = SoundManager.Inst;
        StepFades(Engine.Clock.UnscaledDeltaTime);
        StepStings(Engine.Clock.UnscaledDeltaTime);
        if (FirstMusic(playing: true) is null && Current.MixType != MusicMixType.MuteMusic) SoundManager.ChangeMusic(SoundManager.ActiveSceneName);
    }

    /// <summary>The first music source that is, or is not, sounding.</summary>
    internal AudioSource? FirstMusic(bool playing)
    {
        for (var i = 0; i < MusicAS.Count; i++)
            if (MusicAS[i].IsPlaying == playing) return MusicAS[i];
        return null;
    }

    /// <summary>The music source with the lowest volume, the earlier one on a tie.</summary>
    internal AudioSource? QuietestMusic()
    {
        AudioSource? quietest = null;
        for (var i = 0; i < MusicAS.Count; i++)
            if (quietest is null || MusicAS[i].Volume < quietest.Volume) quietest = MusicAS[i];
        return quietest;
    }

    internal AudioClip? ChooseClip(MusicMixType type, LevelMusic entry, AudioClip? previousClip)
    {
        var tracks = Current.Music;
        switch (type)
        {
            case MusicMixType.Random:
                return DrawAvoiding(previousClip);
            case MusicMixType.Straight:
                if (tracks.Count == 0) return null;
                CurrentMusicIndex++;
                if (CurrentMusicIndex >= tracks.Count) CurrentMusicIndex = 0;
                return tracks[CurrentMusicIndex];
            case MusicMixType.FirstThenRandom:
                CurrentMusicIndex++;
                if (CurrentMusicIndex == 0) return tracks.Count > 0 ? tracks[0] : null;
                return DrawAvoiding(previousClip);
            case MusicMixType.MuteMusic:
                return null;
            case MusicMixType.ContinuePrevious:
                return previousClip ?? RandomHelper<AudioClip>.Random(entry.Music);
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "unknown music mix type");
        }
    }

    /// <summary>A random track of <see cref="Current"/> other than the one that was playing, when there is another to take.</summary>
    private AudioClip? DrawAvoiding(AudioClip? previousClip)
    {
        var tracks = Current.Music;
        if (tracks.Count == 0) return null;
        if (tracks.Count == 1)
        {
            CurrentMusicIndex = 0;
            return tracks[0];
        }
        // Redrawing forever would hang the game when every track is the one that played.
        var avoid = previousClip is not null && HasOtherThan(tracks, previousClip);
        AudioClip? drawn;
        do drawn = RandomHelper<AudioClip>.Random(tracks);
        while (avoid && drawn == previousClip);
        CurrentMusicIndex = tracks.IndexOf(drawn!);
        return drawn;
    }

    private static bool HasOtherThan(List<AudioClip> tracks, AudioClip clip)
    {
        for (var i = 0; i < tracks.Count; i++)
            if (tracks[i] != clip) return true;
        return false;
    }

    /// <summary>Plays a sting now, or after a delay of real seconds (a later sting takes the place of one still waiting), with the music ducked under it.</summary>
    internal void Sting(AudioClip clip, float delay)
    {
        if (delay > 0f)
        {
            _queued = clip;
            _queuedAt = Engine.Clock.RealtimeSinceStartup + delay;
            return;
        }
        if (SoundManager.PlaySFX(clip, SoundGroup.Gameplay, 1f, 1f) is null) return;
        _duckUntil = Math.Max(_duckUntil, Engine.Clock.RealtimeSinceStartup + clip.Length);
        // Ducked from this frame's mix on, so the sting's first beat is not heard over the music at full.
        StepStings(0f);
    }

    private void StepStings(float seconds)
    {
        var now = Engine.Clock.RealtimeSinceStartup;
        if (_queued is { } due && now >= _queuedAt)
        {
            _queued = null;
            Sting(due, 0f);
            return;
        }
        if (SoundManager.Inst.MixerGroups is not { Length: > (int)SoundGroup.Music } groups || groups[(int)SoundGroup.Music] is not { } music) return;
        var ducked = now < _duckUntil;
        music.Duck = ducked ? DuckLevel : Math.Min(1f, music.Duck + (1f - DuckLevel) * seconds / DuckRelease);
    }

    /// <summary>Makes a scene's music ahead, if anyone listens, and keeps it made until the next scene change.</summary>
    internal void Upcoming(LevelMusic entry)
    {
        // The songs let go and the leftovers of past renders leave holes in the large-object heap that only a compacting
        // collection hands back to the system; under the still loading bar its few milliseconds are not seen, and it
        // comes before the next song's render. A run nobody hears makes no songs and has none to hand back.
        var audio = AudioSystem.Current;
        if (audio.Mixdown.Listening) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _upcoming = entry;
        for (var i = 0; i < entry.Music.Count; i++) audio.Prepare(entry.Music[i]);
    }

    /// <summary>A scene has been loaded: the music made ahead for it is now its own, or nobody's.</summary>
    internal void Arrived() => _upcoming = null;

    /// <summary>
    /// Lets go of every song of the table that neither the music of the moment, the menu nor the scene to come
    /// uses; a song still sounding, on its way out, is let go when its fade ends. Effects stay made.
    /// </summary>
    internal void ReleaseUnheard()
    {
        var manager = SoundManager.Inst;
        var menu = manager.Find(SceneIndex.MenuName);
        var freed = false;
        foreach (var entry in manager.Music) freed |= ReleaseUnheard(entry, menu);
        freed |= ReleaseUnheard(manager.Default, menu);
        // A song is megabytes the collector would otherwise leave standing until some later render asks for room;
        // in the background, so the frame does not wait for it.
        if (freed) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>True when a song that was made has been let go.</summary>
    private bool ReleaseUnheard(LevelMusic entry, LevelMusic? menu)
    {
        var audio = AudioSystem.Current;
        var freed = false;
        foreach (var clip in entry.Music)
        {
            if (Current.Music.Contains(clip) || menu?.Music.Contains(clip) == true || _upcoming?.Music.Contains(clip) == true || SoundBank.IsEffect(clip)) continue;
            freed |= audio.Release(clip);
        }
        return freed;
    }

    /// <summary>The source is on its way out.</summary>
    internal bool IsFading(AudioSource source) => _fading.Contains(source);

    /// <summary>Fades the source out from where its volume stands; one already fading goes on as it was.</summary>
    internal void Fadeout(AudioSource source)
    {
        if (source.GameObject.IsDestroyed || _fading.Contains(source)) return;
        _fading.Add(source);
    }

    /// <summary>Fades every sounding music source but the one kept, so no earlier song is left playing beside it.</summary>
    internal void FadeAllBut(AudioSource kept)
    {
        for (var i = 0; i < MusicAS.Count; i++)
            if (MusicAS[i] != kept && MusicAS[i].IsPlaying) Fadeout(MusicAS[i]);
    }

    /// <summary>The source is taken for a new song: its fade, if any, is called off.</summary>
    internal void Keep(AudioSource source) => _fading.Remove(source);

    /// <summary>The first sounding music source that is not fading out: the song that plays now.</summary>
    internal AudioSource? CurrentSong()
    {
        for (var i = 0; i < MusicAS.Count; i++)
            if (MusicAS[i].IsPlaying && !_fading.Contains(MusicAS[i])) return MusicAS[i];
        return null;
    }

    // Fades follow real time whatever the time scale: a paused game must not hold an old song at its level.
    private void StepFades(float seconds)
    {
        var fadeTime = SoundManager.Inst.FadeTime;
        var ended = false;
        for (var i = _fading.Count - 1; i >= 0; i--)
        {
            var source = _fading[i];
            var volume = fadeTime > 0f ? source.Volume - seconds / fadeTime : 0f;
            if (volume > 0f && source.IsPlaying && !source.GameObject.IsDestroyed)
            {
                source.Volume = volume;
                continue;
            }
            source.Stop();
            source.Volume = 1f;
            _fading.RemoveAt(i);
            ended = true;
        }
        // The song faded out is heard no more: it can be let go now that no voice plays it.
        if (ended) ReleaseUnheard();
    }
}
