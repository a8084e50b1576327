/*
 * Carries the friend script's numeric reply to the route, which picks the status.
 */
namespace DoorGuard.Server;

public enum AddFriendOutcome
{
    Added,
    UnknownCode,
    OwnCode,
    ListFull,
}
