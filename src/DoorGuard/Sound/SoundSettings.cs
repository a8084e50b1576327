using DoorGuard.Economy;
using DoorGuard.Engine;

namespace DoorGuard.Sound;

/// <summary>The stored music and sound choices: once they have been given their first values, they set the music and effect volumes.</summary>
public static class SoundSettings
{
    /// <summary>The music volume while music is on.</summary>
    public const float MusicVolume = 0.3f;
    /// <summary>The effects volume while sounds are on.</summary>
    public const float SoundVolume = 1f;

    /// <summary>Before the choices exist (a fresh install) the manager keeps its asset's volumes.</summary>
    public static void ApplyStored(IPlainStore store)
    {
        if (store.GetInt(PlainKeys.MusicSettings) == 0) return;
        SoundManager.MusicVolume = store.GetInt(PlainKeys.MusicEnable) == 1 ? MusicVolume : 0f;
        SoundManager.SoundsVolume = store.GetInt(PlainKeys.SoundEnable) == 1 ? SoundVolume : 0f;
    }
}
