namespace DoorGuard.Engine;

public enum ForceMode
{
    /// <summary>Applied over the frame: changes velocity by force / mass × frame time.</summary>
    Force,
    /// <summary>Applied at once: changes velocity by force / mass.</summary>
    Impulse,
}
