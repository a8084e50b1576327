namespace DoorGuard.Engine;

/// <summary>
/// A file that lines are appended to, rotated when a line would take it past its size, keeping one older
/// file beside it. A line the file cannot take (a full disk) is dropped from it and said once; the next
/// line tries again. The log and the analytics both write this way, so neither grows without bound.
/// </summary>
public sealed class RotatingFile(string path, Action<string> sayDropped, long rotateBytes = RotatingFile.RotateBytes) : IDisposable
{
    public const long RotateBytes = 1024 * 1024;

    private FileStream? _file;
    private bool _droppedSaid;

    public string FilePath { get; } = Path.GetFullPath(path);

    /// <summary>The older file a rotation keeps.</summary>
    public static string OlderFile(string path) => path + ".1";

    /// <summary>Opens the file now, creating its folder, so a caller learns at once that it cannot; throws as opening does.</summary>
    public void Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        _file ??= OpenAppend(FilePath);
    }

    /// <summary>Appends one whole line, ending included.</summary>
    public void Append(ReadOnlySpan<byte> line)
    {
        try
        {
            // The length is asked of the file, so lines another process appended count too.
            if (_file is not null && _file.Length > 0 && _file.Length + line.Length > rotateBytes) Rotate();
            _file ??= OpenAppend(FilePath);
            _file.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_droppedSaid) sayDropped(e.Message);
            _droppedSaid = true;
        }
    }

    public void Dispose() => _file?.Dispose();

    private void Rotate()
    {
        _file!.Dispose();
        _file = null;
        File.Move(FilePath, OlderFile(FilePath), overwrite: true);
    }

    // Unbuffered, so a failed write leaves nothing behind to fail again later.
    private static FileStream OpenAppend(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
