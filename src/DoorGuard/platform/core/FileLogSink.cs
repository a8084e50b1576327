namespace DoorGuard.Platform;

/// <summary>Appends log lines to a file and passes them on to another sink.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly ILogSink _next;

    public FileLogSink(string path, ILogSink next)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        _next = next;
    }

    /// <summary>A sink that also writes to the file, or just <paramref name="next"/> when the file cannot be opened.</summary>
    public static ILogSink TryOpen(string path, ILogSink next)
    {
        try
        {
            return new FileLogSink(path, next);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            next.Write(LogLevel.Warning, $"no log file at {path}: {e.Message}");
            return next;
        }
    }

    public void Write(LogLevel level, string message)
    {
        _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {LogFormat.Line(level, message)}");
        _next.Write(level, message);
    }

    public void Dispose() => _writer.Dispose();
}
