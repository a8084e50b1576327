namespace DoorGuard.Platform;

/// <summary>Writes log lines to standard error, keeping standard output for the program's own output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine(LogFormat.Line(level, message));
}
