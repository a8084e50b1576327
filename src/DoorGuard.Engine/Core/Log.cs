namespace DoorGuard.Engine;

/// <summary>
/// The game's diagnostic log. Errors are never shown to the player; they land here. An interpolated
/// message is formatted into a reused buffer, so a line logged in play allocates nothing.
/// </summary>
public static class Log
{
    private static ILogSink _sink = new ConsoleLogSink();

    /// <summary>Replaces the sink; returns the previous one so a caller can restore it.</summary>
    public static ILogSink Use(ILogSink sink)
    {
        var previous = _sink;
        _sink = sink;
        return previous;
    }

    public static void Info(string message) => _sink.Write(LogLevel.Info, message);
    public static void Warning(string message) => _sink.Write(LogLevel.Warning, message);
    public static void Error(string message) => _sink.Write(LogLevel.Error, message);

    public static void Info(ref TextBuilder message) => Write(LogLevel.Info, ref message);
    public static void Warning(ref TextBuilder message) => Write(LogLevel.Warning, ref message);
    public static void Error(ref TextBuilder message) => Write(LogLevel.Error, ref message);

    private static void Write(LogLevel level, ref TextBuilder message)
    {
        try
        {
            _sink.Write(level, message.Text);
        }
        finally
        {
            message.Release();
        }
    }
}
