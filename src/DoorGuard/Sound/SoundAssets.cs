using DoorGuard.Engine;
using DoorGuard.Resources;

namespace DoorGuard.Sound;

/// <summary>Reads the sound manager's asset and its mixer, mending what a hand-edited asset may get wrong.</summary>
internal static class SoundAssets
{
    public static SoundManager LoadManager()
    {
        var manager = GameResources.Loader.Load(SoundManager.AssetName, Fallback);
        manager.Music ??= [];
        manager.Music.RemoveAll(entry => entry is null);
        manager.Default ??= Fallback().Default;
        foreach (var entry in manager.Music) Mend(entry);
        Mend(manager.Default);
        if (manager.Default.Music.Count == 0) Log.Error("the default music has no tracks");
        return manager;
    }

    public static AudioMixer LoadMixer() => AudioMixer.FromLayout(GameResources.Loader.Load(SoundManager.MixerAssetName, () => new AudioMixerLayout()));

    /// <summary>Without its asset the game still has a default track, at the volumes a fresh manager has.</summary>
    private static SoundManager Fallback() => new() { VolumeMaster = 1f, Default = new LevelMusic { Music = [Songs.Clip(Songs.Menu)] } };

    private static void Mend(LevelMusic entry)
    {
        entry.Level ??= "";
        entry.Music ??= [];
        entry.Music.RemoveAll(clip => clip is null);
        if (Enum.IsDefined(entry.MixType)) return;
        Log.Error($"music {entry.Level}: unknown mix type {(int)entry.MixType}, playing at random");
        entry.MixType = MusicMixType.Random;
    }
}
