using System.Text;

namespace DoorGuard.Engine;

/// <summary>
/// An exclusive lock on the data folder for the whole run, so two copies of the game never write one
/// save. It is an open lock file that the system releases when the process ends, however it ends; the
/// file's text tells whether the run before ended cleanly.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "doorguard.lock";
    private const string CleanMark = "clean";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, bool previousRunEndedCleanly)
    {
        _file = file;
        PreviousRunEndedCleanly = previousRunEndedCleanly;
    }

    /// <summary>False when the run before was killed or crashed, or nobody can tell.</summary>
    public bool PreviousRunEndedCleanly { get; }

    /// <summary>The lock file is made and held: the folder can be written.</summary>
    public bool HoldsFile => _file is not null;

    /// <summary>Takes the lock, or returns null when another process holds it or it cannot be taken.</summary>
    public static DataFolderLock? TryTake(string dataDirectory) => TryTake(dataDirectory, out _);

    /// <summary>
    /// Takes the lock, or returns null with the reason in <paramref name="refusal"/>: another process
    /// holds it, or something there (a folder of its name) keeps it from being taken. A folder that
    /// cannot be written at all (read-only) gives a lock that holds nothing: nobody can write a save
    /// there, so there is nothing to guard.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDirectory, out string? refusal)
    {
        var path = Path.Combine(dataDirectory, FileName);
        refusal = null;
        if (Directory.Exists(path))
        {
            refusal = $"the data folder {dataDirectory} cannot be locked: {path} is a folder, not a lock file";
            return null;
        }
        FileStream file;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            // On Unix, FileShare.None is an exclusive flock, released by the system with the process.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e.HResult))
        {
            refusal = InUse(dataDirectory);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not lock the data folder {dataDirectory}: {e.Message}");
            return new DataFolderLock(null, previousRunEndedCleanly: false);
        }
        // The runtime's lock can be switched off from outside; the system's is taken in any case.
        var error = UnixFileLock.TryLock(file.SafeFileHandle);
        if (error != 0)
        {
            file.Dispose();
            refusal = IsHeldElsewhere(error) ? InUse(dataDirectory) : $"the data folder {dataDirectory} cannot be locked (error {error} on {path})";
            return null;
        }
        try
        {
            if (ReadMark(file) is not { } mark)
            {
                file.Dispose();
                refusal = $"the data folder {dataDirectory} cannot be locked: {path} is not a regular file";
                return null;
            }
            var clean = mark == CleanMark;
            Mark(file, $"running {Environment.ProcessId}");
            return new DataFolderLock(file, clean);
        }
        catch (IOException e)
        {
            // A lock that cannot keep its mark still holds the folder; the next start then checks the save.
            Log.Warning($"could not mark the data folder lock {path}: {e.Message}");
            return new DataFolderLock(file, previousRunEndedCleanly: false);
        }
    }

    private static string InUse(string dataDirectory) => $"the data folder {dataDirectory} is in use by another copy of the game";

    // The mark is a few words, read no further: null for something other than a regular file (a pipe,
    // or a device that reads on and on) standing where the lock file belongs.
    private static string? ReadMark(FileStream file)
    {
        if (!file.CanSeek) return null;
        var length = file.Length;
        Span<byte> mark = stackalloc byte[64];
        var read = file.ReadAtLeast(mark, mark.Length, throwOnEndOfStream: false);
        return read > length ? null : Encoding.UTF8.GetString(mark[..read]).Trim();
    }

    /// <summary>Marks the run as ended cleanly and lets the folder go.</summary>
    public void Dispose()
    {
        if (_file is null) return;
        try
        {
            Mark(_file, CleanMark);
        }
        catch (IOException e)
        {
            Log.Warning($"could not mark the data folder lock at exit: {e.Message}");
        }
        _file.Dispose();
    }

    // The lock's refusal is told apart from other faults (a read-only folder) by its code: the error
    // number EWOULDBLOCK on Linux (11) and macOS (35), a sharing violation on Windows.
    private static bool IsHeldElsewhere(int error) => error is 11 or 35 or unchecked((int)0x80070020);

    private static void Mark(FileStream file, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text + "\n");
        file.SetLength(0);
        file.Position = 0;
        file.Write(bytes);
        file.Flush();
    }
}
