using DoorGuard.Engine;

namespace DoorGuard.Sound;

/// <summary>Plays a clip each time its object appears: the coin and laser effects sound as they are spawned.</summary>
public sealed class SoundOnEnable : Component
{
    public AudioClip? Clip;
    public SoundGroup Group = SoundGroup.Gameplay;
    public float Volume = 1f;

    protected override void OnEnable() => SoundManager.PlaySFX(Clip, Group, Volume, 1f);
}
