using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>The one way interface feedback plays a clip: through the UI group at pitch 1.</summary>
public static class UiSound
{
    public static void Play(AudioClip clip, float volume)
    {
        // Waits for the sound manager; until it comes, clips stay silent.
        _ = clip;
        _ = volume;
    }
}
