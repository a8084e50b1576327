using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using DoorGuard.Engine;
namespace DoorGuard.Sound;

/// <summary>
/// Plays every sound of the game: effects on pooled sources per volume group, and music that follows the
/// active scene, fading the old track out on its own source while the next starts on another. Loaded from
/// the "SoundManager" asset on first use; its "AudioSources" object survives scene loads.
/// </summary>
public sealed class SoundManager
{
    public const string AssetName = "SoundManager";
    public const string MixerAssetName = "MainMixer";
    public const string SourcesName = "AudioSources";
    public const int ASPoolCount = 3;
    public const string MasterVolKey = "master_volume";
    public const string MusicVolKey = "music_volume";
    public const string SoundsVolKey = "sounds_volume";
    public const string GameplayVolKey = "gameplay_volume";
    public const string UiVolKey = "ui_volume";
    /// <summary>Stands for the active scene's own name.</summary>
    public const string ActiveSceneName = "n";
    public const string DefaultName = "default";
    public const string NoMusicError = "музыка не найдена!";
    public const string TooFastWarning = "слишком быстрая смена музыки";

    private static readonly RunLocal<StrongBox<SoundManager?>> _inst = new(() => new StrongBox<SoundManager?>());

    [JsonPropertyName("volume_master")] public float VolumeMaster;
    [JsonPropertyName("volume_music")] public float VolumeMusic = 0.5f;
    [JsonPropertyName("volume_sounds")] public float VolumeSounds = 0.5f;
    [JsonPropertyName("volume_gameplay")] public float VolumeGameplay = 0.5f;
    [JsonPropertyName("volume_ui")] public float VolumeUi = 0.5f;
    public float FadeTime = 2f;
    public List<LevelMusic> Music = [];
    public LevelMusic Default = new();

    internal AudioMixer? _mixer;
    internal AudioMixerGroup?[] MixerGroups = [];
    internal SoundGroup[] Groups = [];
    internal Transform? SourcesParent;
    internal SoundManagerContainer? container;
    internal readonly Dictionary<SoundGroup, List<AudioSource>> sources = [];

    public static SoundManager Inst
    {
        get
        {
            var box = _inst.Value;
            if (box.Value is null)
            {
                box.Value = SoundAssets.LoadManager();
                box.Value.Enable();
            }
            var inst = box.Value;
            if (!inst.IsReady) inst.Init();
            return inst;
        }
    }

    /// <summary>The "AudioSources" object exists.</summary>
    [JsonIgnore]
    public bool IsReady => SourcesParent is { GameObject.IsDestroyed: false };

    [JsonIgnore]
    public AudioMixer Mixer
    {
        get
        {
            if (_mixer is null) FillReferences();
            return _mixer!;
        }
    }

    [JsonIgnore]
    internal SoundManagerContainer Container => container!;

    public static float MasterVolume { get => Inst.VolumeMaster; set => Inst.SetVolume(ref Inst.VolumeMaster, MasterVolKey, value); }
    public static float MusicVolume { get => Inst.VolumeMusic; set => Inst.SetVolume(ref Inst.VolumeMusic, MusicVolKey, value); }
    public static float SoundsVolume { get => Inst.VolumeSounds; set => Inst.SetVolume(ref Inst.VolumeSounds, SoundsVolKey, value); }
    public static float GameplayVolume { get => Inst.VolumeGameplay; set => Inst.SetVolume(ref Inst.VolumeGameplay, GameplayVolKey, value); }
    public static float UiVolume { get => Inst.VolumeUi; set => Inst.SetVolume(ref Inst.VolumeUi, UiVolKey, value); }

    /// <summary>Decibels of a 0..1 volume: 20 × ln(v), with v held to 0.01..1 (so 0.5 is −13.86 dB and the floor −92.10 dB).</summary>
    public static float NormToDb(float value01) => 20f * MathF.Log(Math.Clamp(value01, 0.01f, 1f));

    /// <summary>Plays the clip once on one of the group's sources, layered over whatever that source plays. Pitch has no effect.</summary>
    public static AudioSource? PlaySFX(AudioClip? clip, SoundGroup group, float volume, float pitch)
    {
        if (clip is null) return null;
        if (!Inst.sources.TryGetValue(group, out var pool) || RandomHelper<AudioSource>.Random(pool) is not { } source) return null;
        source.PlayOneShot(clip, volume);
        return source;
    }

    /// <summary>Plays a jingle for a moment of the game on the gameplay group, the music ducked about 6 dB under it; with a delay, after that many real seconds.</summary>
    public static void PlaySting(AudioClip clip, float delay = 0f) => Inst.Container.Sting(clip, delay);

    /// <summary>Fades the source out over <see cref="FadeTime"/> of real time, from its present volume; the time argument has no effect.</summary>
    public static void FadeoutAS(AudioSource source, float time) => Inst.Container.Fadeout(source);

    public void ApplyVolumes()
    {
        MasterVolume = VolumeMaster;
        MusicVolume = VolumeMusic;
        SoundsVolume = VolumeSounds;
        GameplayVolume = VolumeGameplay;
        UiVolume = VolumeUi;
    }

    private void SetVolume(ref float field, string parameter, float value)
    {
        var target = Mixer;
        field = value;
        target.SetFloat(parameter, NormToDb(value));
    }

    private void Enable()
    {
        GameEngine.Current.Scenes.ActiveSceneChanged += SceneChanged;
        Init();
    }

    public void FillReferences()
    {
        _inst.Value.Value = this;
        var audio = AudioSystem.Current;
        if (audio.Mixers.Count == 0) audio.AddMixer(SoundAssets.LoadMixer());
        _mixer = audio.Mixers[0];
        var names = Enum.GetValues<SoundGroup>();
        MixerGroups = new AudioMixerGroup?[names.Length];
        Groups = new SoundGroup[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var matches = _mixer.FindMatchingGroups(names[i].ToString());
            if (matches.Count == 0) Log.Error($"mixer {_mixer.Name} has no group {names[i]}");
            MixerGroups[i] = matches.Count > 0 ? matches[0] : null;
            Groups[i] = (SoundGroup)i;
        }
    }

    public void Init()
    {
        if (IsReady) return;
        _ = Mixer;
        var holder = GameObject.Find(SourcesName);
        if (holder is null)
        {
            holder = new GameObject(SourcesName);
            holder.KeepAcrossLoads();
            container = holder.Add(new SoundManagerContainer());
        }
        else container = holder.GetComponent<SoundManagerContainer>() ?? holder.Add(new SoundManagerContainer());
        SourcesParent = holder.Transform;
        sources.Clear();
        for (var i = 0; i < MixerGroups.Length; i++) sources[Groups[i]] = CreateAS(Groups[i], ASPoolCount);
        container.MusicAS = CreateAS(SoundGroup.Music, ASPoolCount);
    }

    public List<AudioSource> CreateAS(SoundGroup group, int count)
    {
        var created = new List<AudioSource>(count);
        for (var i = 0; i < count; i++)
        {
            var child = new GameObject("AS_" + group + i, SourcesParent);
            created.Add(child.Add(new AudioSource { Output = MixerGroups[(int)group] }));
        }
        return created;
    }

    /// <summary>Plays the new scene's music, then lets go of the songs nobody will hear in it.</summary>
    public void SceneChanged(SceneInfo previous, SceneInfo next)
    {
        var c = Inst.Container;
        c.Arrived();
        PlaySceneMusic();
        c.ReleaseUnheard();
    }

    /// <summary>Makes the music of a scene about to be loaded ahead, on pool threads, and keeps it made until that scene comes.</summary>
    public static void PrepareMusic(string scene)
    {
        var inst = Inst;
        inst.Container.Upcoming(inst.Find(scene) ?? inst.Default);
    }

    private static void PlaySceneMusic()
    {
        var roots = new List<GameObject>();
        GameEngine.Current.Objects.Roots(roots);
        foreach (var root in roots)
        {
            if (root.GetComponentInChildren<SoundScene>() is not { } scene) continue;
            ChangeMusic(scene.Music);
            return;
        }
        ChangeMusic(ActiveSceneName);
    }

    /// <summary>Adds the scene's entry to the table unless one of that name is there already, then changes to it.</summary>
    public static void ChangeMusic(LevelMusic sceneMusic)
    {
        var inst = Inst;
        if (inst.Find(sceneMusic.Level) is null) inst.Music.Add(sceneMusic);
        ChangeMusic(sceneMusic.Level);
    }

    /// <summary>Starts the music of a table entry, "n" for the active scene's, fading out what plays unless the entry continues it.</summary>
    public static void ChangeMusic(string? levelOrSituation)
    {
        var inst = Inst;
        var c = inst.Container;
        if (string.IsNullOrEmpty(levelOrSituation))
        {
            Log.Error(NoMusicError);
            return;
        }
        var name = GameEngine.Current.Scenes.ActiveScene.Name;
        if (levelOrSituation != ActiveSceneName)
        {
            if (inst.Find(levelOrSituation) is null && levelOrSituation != DefaultName)
            {
                Log.Error(NoMusicError);
                return;
            }
            name = levelOrSituation;
        }
        var now = (float)GameEngine.Current.Clock.RealtimeSinceStartup;
        if (now - c.LastChangeTime < inst.FadeTime) Log.Warning(TooFastWarning);
        c.LastChangeTime = now;

        var entry = inst.Find(name) ?? inst.Default;
        // The song that plays now, not a source already fading: fading the first sounding source could pick an
        // earlier song on its way out and leave the current one playing beside the next.
        var playing = c.CurrentSong();
        AudioClip? previousClip = null;
        var firstStart = false;
        if (c.CurrentLevel.Length == 0 && c.FirstMusic(playing: true) is null) firstStart = true;
        else
        {
            previousClip = playing?.Clip;
            if (c.CurrentLevel != name && entry.MixType != MusicMixType.ContinuePrevious) c.CurrentMusicIndex = -1;
        }
        if (entry.Music.Count == 0 && entry.MixType is not (MusicMixType.MuteMusic or MusicMixType.ContinuePrevious)) entry = inst.Default;
        var type = entry.MixType;
        if (type != MusicMixType.ContinuePrevious) c.CurrentLevel = name;

        var target = type == MusicMixType.ContinuePrevious ? playing ?? c.FirstMusic(playing: true) : c.FirstMusic(playing: false);
        if (target is null)
        {
            target = type == MusicMixType.ContinuePrevious ? RandomHelper<AudioSource>.Random(c.MusicAS) : c.QuietestMusic();
            if (target is not null && type != MusicMixType.ContinuePrevious)
            {
                target.Stop();
                target.Volume = 1f;
            }
        }
        if (target is null) return;
        if (type != MusicMixType.ContinuePrevious)
        {
            c.Keep(target);
            c.FadeAllBut(target);
        }
        c.CurrentMusicSource = target;
        if (type != MusicMixType.ContinuePrevious) c.Current = entry;
        target.Clip = c.ChooseClip(type, entry, previousClip);
        if (type != MusicMixType.ContinuePrevious || firstStart) target.Play();
    }

    /// <summary>The first entry of the table with exactly this name.</summary>
    internal LevelMusic? Find(string level)
    {
        foreach (var entry in Music)
            if (entry.Level == level) return entry;
        return null;
    }
}
