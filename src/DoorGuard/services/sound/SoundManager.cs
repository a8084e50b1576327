/*
 * Routes effects to pooled sources and decides which music plays when the scene changes, a caller
 * asks or a track ends. Static calls go through Inst, which loads the manager, subscribes it to
 * scene changes and builds the sources, and builds them again if their object was destroyed. All
 * music requests meet in ChangeMusic(string), which resolves a name to an entry, picks a source
 * and has the container choose the clip. The manager keeps the table, volumes and mixer groups,
 * while the container keeps the playing state and runs the fades.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using DoorGuard.Platform;

namespace DoorGuard.Services.Sound;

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
    public const string masterVolKey = "master_volume";
    public const string musicVolKey = "music_volume";
    public const string soundsVolKey = "sounds_volume";
    public const string gameplayVolKey = "gameplay_volume";
    public const string uiVolKey = "ui_volume";
    /// <summary>Stands for the active scene's own name.</summary>
    public const string ActiveSceneName = "n";
    public const string DefaultName = "default";
    public const string NoMusicError = "музыка не найдена!";
    public const string TooFastWarning = "слишком быстрая смена музыки";
    private const string FadeRoutine = "FadeoutAS";

    private static readonly RunLocal<StrongBox<SoundManager?>> _inst = new(() => new StrongBox<SoundManager?>());

    public float volume_master;
    public float volume_music = 0.5f;
    public float volume_sounds = 0.5f;
    public float volume_gameplay = 0.5f;
    public float volume_ui = 0.5f;
    public float FadeTime = 2f;
    public List<LevelMusic> Music = [];
    public LevelMusic Default = new();

    internal AudioMixer? _mixer;
    internal AudioMixerGroup?[] sGroups = [];
    internal SoundGroup[] Groups = [];
    internal Transform? AS_parent;
    internal SoundManagerContainer? container;
    internal readonly Dictionary<SoundGroup, List<AudioSource>> sources = [];

    public static SoundManager Inst
    {
        get
        {
            var box = _inst.Value;
            if (box.Value is null)
            {
                // Stored before Enable runs, so a use of Inst during the setup finds this manager
                // and does not load a second one.
                box.Value = SoundAssets.LoadManager();
                box.Value.Enable();
            }
            var inst = box.Value;
            if (!inst.inited) inst.Init();
            return inst;
        }
    }

    /// <summary>The "AudioSources" object exists.</summary>
    [JsonIgnore]
    public bool inited => AS_parent is { GameObject.IsDestroyed: false };

    /// <summary>
    /// Kept out of the JSON, as serialising the manager would otherwise call this getter and load
    /// the mixer.
    /// </summary>
    [JsonIgnore]
    public AudioMixer mixer
    {
        get
        {
            if (_mixer is null) FillReferences();
            return _mixer!;
        }
    }

    [JsonIgnore]
    internal SoundManagerContainer Container => container!;

    /// <summary>
    /// These setters keep the raw value in the field and clamp only what the mixer gets: after
    /// setting 0 the field reads 0, while the mixer is at about −92.1 dB.
    /// </summary>
    public static float Volume_master { get => Inst.volume_master; set => Inst.SetVolume(ref Inst.volume_master, masterVolKey, value); }
    public static float Volume_music { get => Inst.volume_music; set => Inst.SetVolume(ref Inst.volume_music, musicVolKey, value); }
    public static float Volume_sounds { get => Inst.volume_sounds; set => Inst.SetVolume(ref Inst.volume_sounds, soundsVolKey, value); }
    public static float Volume_gameplay { get => Inst.volume_gameplay; set => Inst.SetVolume(ref Inst.volume_gameplay, gameplayVolKey, value); }
    public static float Volume_ui { get => Inst.volume_ui; set => Inst.SetVolume(ref Inst.volume_ui, uiVolKey, value); }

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

    public static void FadeoutAS(AudioSource source, float time) => Inst.Container.StartRoutine(FadeRoutine, Inst.Container.Fadeout(source));

    /// <summary>
    /// Loading writes the volume fields directly, past the setters, so the mixer does not know them
    /// until the container's Start calls this.
    /// </summary>
    public void ApplyVolumes()
    {
        Volume_master = volume_master;
        Volume_music = volume_music;
        Volume_sounds = volume_sounds;
        Volume_gameplay = volume_gameplay;
        Volume_ui = volume_ui;
    }

    private void SetVolume(ref float field, string parameter, float value)
    {
        var target = mixer;
        field = value;
        target.SetFloat(parameter, NormToDb(value));
    }

    /// <summary>
    /// Subscribing here and not in Init means that rebuilding destroyed sources does not add a
    /// second handler.
    /// </summary>
    private void Enable()
    {
        Engine.Current.Scenes.ActiveSceneChanged += SceneChanged;
        Init();
    }

    public void FillReferences()
    {
        _inst.Value.Value = this;
        var audio = AudioSystem.Current;
        if (audio.Mixers.Count == 0) audio.AddMixer(SoundAssets.LoadMixer());
        _mixer = audio.Mixers[0];
        var names = Enum.GetValues<SoundGroup>();
        sGroups = new AudioMixerGroup?[names.Length];
        Groups = new SoundGroup[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var matches = _mixer.FindMatchingGroups(names[i].ToString());
            if (matches.Count == 0) Log.Error($"mixer {_mixer.Name} has no group {names[i]}");
            sGroups[i] = matches.Count > 0 ? matches[0] : null;
            // Index and enum value must match, because CreateAS looks groups up by (int)group.
            // This holds while SoundGroup runs from 0 without gaps; with values 0 and 2, the
            // second group would be stored at 1 and labelled 1.
            Groups[i] = (SoundGroup)i;
        }
    }

    /// <summary>
    /// The mixer comes first because the sources take their outputs from sGroups, and AS_parent is
    /// set before CreateAS, which hangs the children on it. An existing holder keeps its container,
    /// and with it the music state.
    /// </summary>
    public void Init()
    {
        if (inited) return;
        _ = mixer;
        var holder = GameObject.Find(SourcesName);
        if (holder is null)
        {
            holder = new GameObject(SourcesName);
            holder.KeepAcrossLoads();
            container = holder.Add(new SoundManagerContainer());
        }
        else container = holder.GetComponent<SoundManagerContainer>() ?? holder.Add(new SoundManagerContainer());
        AS_parent = holder.Transform;
        sources.Clear();
        for (var i = 0; i < sGroups.Length; i++) sources[Groups[i]] = CreateAS(Groups[i], ASPoolCount);
        // A separate set from sources[SoundGroup.Music], so one-shots played in that group do not
        // land on the sources that carry the tracks.
        container.MusicAS = CreateAS(SoundGroup.Music, ASPoolCount);
    }

    public List<AudioSource> CreateAS(SoundGroup group, int count)
    {
        var created = new List<AudioSource>(count);
        for (var i = 0; i < count; i++)
        {
            var child = new GameObject("AS_" + group + i, AS_parent);
            created.Add(child.Add(new AudioSource { Output = sGroups[(int)group] }));
        }
        return created;
    }

    /// <summary>
    /// The first root found with a SoundScene decides and the rest are ignored. Without one, the
    /// scene's own name is looked up, ending at Default if the table lacks it.
    /// </summary>
    public void SceneChanged(SceneInfo previous, SceneInfo next)
    {
        var roots = new List<GameObject>();
        Engine.Current.Objects.Roots(roots);
        foreach (var root in roots)
        {
            if (root.GetComponentInChildren<SoundScene>() is not { } scene) continue;
            ChangeMusic(scene.music);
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
        var name = Engine.Current.Scenes.ActiveScene.Name;
        if (levelOrSituation != ActiveSceneName)
        {
            // A misspelt name stops here and leaves the current track playing. "default" needs no
            // entry, since the lookup below falls back to Default.
            if (inst.Find(levelOrSituation) is null && levelOrSituation != DefaultName)
            {
                Log.Error(NoMusicError);
                return;
            }
            name = levelOrSituation;
        }
        var now = (float)Engine.Current.Clock.RealtimeSinceStartup;
        // Only a warning: the change still goes ahead. With a FadeTime of 2, changes at 10 s and
        // 11.5 s trigger it.
        if (now - c.lastChangeTime < inst.FadeTime) Log.Warning(TooFastWarning);
        c.lastChangeTime = now;

        var entry = inst.Find(name) ?? inst.Default;
        var playing = c.FirstMusic(playing: true);
        AudioClip? previousClip = null;
        var firstStart = false;
        if (c.currentLevel.Length == 0 && playing is null) firstStart = true;
        else
        {
            if (playing is not null)
            {
                // The fading source still counts as playing, so the search for a silent target
                // below passes over it.
                if (entry.MixType != MusicMixType.ContinuePrevious) FadeoutAS(playing, inst.FadeTime);
                previousClip = playing.Clip;
            }
            // ChooseClip increments the index before using it, so −1 makes a new level begin at
            // track 0 in the ordered modes. On the same level the index stays, and the next track
            // follows.
            if (c.currentLevel != name && entry.MixType != MusicMixType.ContinuePrevious) c.currentMusicIndex = -1;
        }
        // For these two modes an empty list is valid; any other empty entry gives way to Default,
        // along with Default's mix type.
        if (entry.music.Count == 0 && entry.MixType is not (MusicMixType.MuteMusic or MusicMixType.ContinuePrevious)) entry = inst.Default;
        var type = entry.MixType;
        if (type != MusicMixType.ContinuePrevious) c.currentLevel = name;

        var target = c.FirstMusic(playing: type == MusicMixType.ContinuePrevious);
        if (target is null)
        {
            // Outside ContinuePrevious, this means every music source is sounding, as after
            // several changes within one fade. The first is stopped and its volume restored, then
            // the quietest is taken over.
            if (playing is not null)
            {
                playing.Stop();
                playing.Volume = 1f;
            }
            target = type == MusicMixType.ContinuePrevious ? RandomHelper<AudioSource>.Random(c.MusicAS) : c.QuietestMusic();
        }
        if (target is null) return;
        c.currentMusicAS = target;
        // Must precede ChooseClip, which draws from Current.music. The container's step also reads
        // Current, to leave muted music silent.
        if (type != MusicMixType.ContinuePrevious) c.Current = entry;
        target.Clip = c.ChooseClip(type, entry, previousClip);
        // A continued track is not started again, so it plays on from where it is; only when
        // nothing has played yet does ContinuePrevious need a start.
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
