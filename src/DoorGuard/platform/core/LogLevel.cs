/*
 * Gives a log line's severity, which sinks turn into text through LogFormat.Prefix.
 */
namespace DoorGuard.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
