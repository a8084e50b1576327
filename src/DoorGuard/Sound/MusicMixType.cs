namespace DoorGuard.Sound;

/// <summary>How a music entry chooses its next track.</summary>
public enum MusicMixType
{
    Random = 0,
    Straight = 1,
    FirstThenRandom = 2,
    MuteMusic = 3,
    ContinuePrevious = 4,
}
