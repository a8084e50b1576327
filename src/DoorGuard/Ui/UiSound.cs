using DoorGuard.Engine;
using DoorGuard.Sound;

namespace DoorGuard.Ui;

/// <summary>The one way interface feedback plays a clip: through the UI group at pitch 1.</summary>
public static class UiSound
{
    public static void Play(AudioClip clip, float volume) => SoundManager.PlaySFX(clip, SoundGroup.UI, volume, 1f);
}
