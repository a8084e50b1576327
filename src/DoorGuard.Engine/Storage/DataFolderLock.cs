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

    /// <summary>
    /// Takes the lock, or returns null when another process holds it. A folder that allows no lock
    /// file (read-only, or not there and not makeable) gives a lock that holds nothing: nobody can
    /// write a save there, so there is nothing to guard.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        FileStream file;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            // On Unix, FileShare.None is an exclusive flock, released by the system with the process.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not lock the data folder {dataDirectory}: {e.Message}");
            return new DataFolderLock(null, previousRunEndedCleanly: false);
        }
        try
        {
            var clean = new StreamReader(file, leaveOpen: true).ReadToEnd().Trim() == CleanMark;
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
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    private static void Mark(FileStream file, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text + "\n");
        file.SetLength(0);
        file.Position = 0;
        file.Write(bytes);
        file.Flush();
    }
}
