namespace DoorGuard.Engine;

/// <summary>Writes log lines to standard error, keeping standard output for the program's own output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        // One write per line, so lines from two threads never interleave.
        TextBuilder line = $"{LogFormat.Prefix(level)}{message}{Environment.NewLine}";
        try
        {
            Console.Error.Write(line.Text);
        }
        finally
        {
            line.Release();
        }
    }
}
