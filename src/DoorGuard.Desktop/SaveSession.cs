using DoorGuard.Engine;

namespace DoorGuard.Desktop;

/// <summary>
/// The save of one run with the data-folder lock that guards it, so a second copy of the game on the
/// same folder stops instead of overwriting the first one's coins. Looking at the save (--save) takes
/// no lock and writes nothing.
/// </summary>
public sealed class SaveSession : IDisposable
{
    /// <summary>The exit status of a copy that finds its data folder held by another, or its lock not to be taken.</summary>
    public const int FolderInUseExitCode = 3;

    private readonly DataFolderLock? _lock;

    private SaveSession(SaveFile save, DataFolderLock? folderLock)
    {
        Save = save;
        _lock = folderLock;
    }

    public SaveFile Save { get; }

    /// <summary>The save, or null (after one log line) when another copy holds the data folder or its lock cannot be taken.</summary>
    public static SaveSession? Open(LaunchOptions options, GameSettings settings)
    {
        if (options.Save) return new SaveSession(SaveFile.OpenToRead(options.DataDirectory, settings.SaveKey), null);
        var folderLock = DataFolderLock.TryTake(options.DataDirectory, out var refusal);
        if (folderLock is null)
        {
            Log.Error(refusal ?? $"the data folder {options.DataDirectory} cannot be locked");
            return null;
        }
        // The quick check costs start-up time, and only a run that did not end cleanly can have left damage.
        var save = SaveFile.Open(options.DataDirectory, settings.SaveKey, checkIntegrity: !folderLock.PreviousRunEndedCleanly, folderHeld: folderLock.HoldsFile);
        return new SaveSession(save, folderLock);
    }

    /// <summary>Closes the save, then marks the run as ended cleanly and lets the folder go.</summary>
    public void Dispose()
    {
        Save.Dispose();
        _lock?.Dispose();
    }
}
