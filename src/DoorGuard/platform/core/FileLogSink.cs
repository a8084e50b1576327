using System.Buffers;
using System.Text;

namespace DoorGuard.Platform;

/// <summary>
/// Appends log lines to a file and passes them on to another sink. The file is rotated when it would
/// pass <see cref="RotateBytes"/>, keeping one older file beside it. A line the file cannot take (a full
/// disk) is dropped from it, said once to the next sink, and the next line tries again; the game never
/// hears of it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long RotateBytes = 1024 * 1024;

    private readonly string _path;
    private readonly ILogSink _next;
    private readonly long _rotateBytes;
    private FileStream? _file;
    private bool _failureSaid;

    public FileLogSink(string path, ILogSink next, long rotateBytes = RotateBytes)
    {
        _path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        _file = OpenAppend(_path);
        _next = next;
        _rotateBytes = rotateBytes;
    }

    /// <summary>The older file a rotation keeps.</summary>
    public static string OlderFile(string path) => path + ".1";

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
        var line = bytes.AsSpan(0, Encoding.UTF8.GetBytes(text.Text, bytes));
        text.Release();
        try
        {
            // The length is asked of the file, so lines another process appended count too.
            if (_file is not null && _file.Length > 0 && _file.Length + line.Length > _rotateBytes) Rotate();
            _file ??= OpenAppend(_path);
            _file.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureSaid) _next.Write(LogLevel.Error, $"the log file {_path} cannot be written ({e.Message}); lines it cannot take are dropped from it");
            _failureSaid = true;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
        _next.Write(level, message);
    }

    public void Dispose() => _file?.Dispose();

    private void Rotate()
    {
        _file!.Dispose();
        _file = null;
        File.Move(_path, OlderFile(_path), overwrite: true);
    }

    // Unbuffered, so a failed write leaves nothing behind to fail again later.
    private static FileStream OpenAppend(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
