namespace DoorGuard.Level;

/// <summary>Why a level failed, as the fail screen says it.</summary>
public enum FailCause
{
    None,
    /// <summary>The patience line ran full.</summary>
    Patience,
    /// <summary>The wanted person was let through.</summary>
    WantedLetIn,
    /// <summary>Someone who was not wanted was stopped.</summary>
    InnocentStopped,
}
