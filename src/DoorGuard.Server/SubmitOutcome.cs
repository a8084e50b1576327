/*
 * Says how a score submission ended; SubmitResult pairs it with an entry.
 */
namespace DoorGuard.Server;

public enum SubmitOutcome
{
    Kept,
    Falling,
    UnknownPlayer,
}
