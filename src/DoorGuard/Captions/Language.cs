namespace DoorGuard.Captions;

/// <summary>The languages the game speaks.</summary>
public enum Language
{
    English = 0,
    Russian = 1,
}
