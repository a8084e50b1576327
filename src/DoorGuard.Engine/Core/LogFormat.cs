/*
 * Gives each log level the bracketed tag that opens its line; a level without its own case reads
 * as info.
 */
namespace DoorGuard.Engine;

internal static class LogFormat
{
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };

    public static string Line(LogLevel level, ReadOnlySpan<char> message) => string.Concat(Prefix(level), message);
}
