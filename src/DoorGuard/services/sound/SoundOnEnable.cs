using DoorGuard.Platform;

namespace DoorGuard.Services.Sound;

/// <summary>Plays a clip each time its object appears: the coin and laser effects sound as they are spawned.</summary>
public sealed class SoundOnEnable : Component
{
    public AudioClip? clip;
    public SoundGroup group = SoundGroup.Gameplay;
    public float volume = 1f;

    protected override void OnEnable() => SoundManager.PlaySFX(clip, group, volume, 1f);
}
