namespace DoorGuard.Sound;

/// <summary>The volume groups; the names are also those of the mixer's groups.</summary>
public enum SoundGroup
{
    Gameplay = 0,
    UI = 1,
    Music = 2,
    Sounds = 3,
    Master = 4,
}
