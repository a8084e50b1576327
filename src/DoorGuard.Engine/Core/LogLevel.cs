/*
 * Severity passed along with each log message; LogFormat.Prefix picks the line's tag from it.
 */
namespace DoorGuard.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
