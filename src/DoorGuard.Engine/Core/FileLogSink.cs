using System.Buffers;
using System.Text;

namespace DoorGuard.Engine;

/// <summary>
/// Appends log lines to a <see cref="RotatingFile"/> and passes them on to another sink. A line the file
/// cannot take is dropped from it and said once to the next sink; the game never hears of it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long RotateBytes = RotatingFile.RotateBytes;

    private readonly RotatingFile _file;
    private readonly ILogSink _next;

    public FileLogSink(string path, ILogSink next, long rotateBytes = RotateBytes)
    {
        _file = new RotatingFile(path, error => next.Write(LogLevel.Error,
            $"the log file {_file!.FilePath} cannot be written ({error}); lines it cannot take are dropped from it"), rotateBytes);
        _file.Open();
        _next = next;
    }

    /// <summary>The older file a rotation keeps.</summary>
    public static string OlderFile(string path) => RotatingFile.OlderFile(path);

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

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        TextBuilder text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {LogFormat.Prefix(level)}{message}{Environment.NewLine}";
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Text.Length));
        try
        {
            _file.Append(bytes.AsSpan(0, Encoding.UTF8.GetBytes(text.Text, bytes)));
        }
        finally
        {
            text.Release();
            ArrayPool<byte>.Shared.Return(bytes);
        }
        _next.Write(level, message);
    }

    public void Dispose() => _file.Dispose();
}
