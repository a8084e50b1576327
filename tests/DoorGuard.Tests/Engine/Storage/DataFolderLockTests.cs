/*
 * Checks the lock that gives a data folder to one holder at a time. TryTake returns a disposable
 * holder, or null when it is refused, with a reason in one of its overloads. Disposing the holder
 * frees the folder and also marks the run as cleanly ended, which the next holder reads from
 * PreviousRunEndedCleanly. Refusal is tested within one process, from a second process, and where
 * something other than a file stands at the lock's path.
 */
using System.Diagnostics;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, so a clean end marked by one cannot be seen by another.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly ListLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void ASecondTakerIsRefusedUntilTheFirstLetsGo()
    {
        using (var first = DataFolderLock.TryTake(_folder.Path))
        {
            Assert.NotNull(first);
            // The lock is not reentrant: even the process that holds it is refused a second time.
            Assert.Null(DataFolderLock.TryTake(_folder.Path));
        }

        using var again = DataFolderLock.TryTake(_folder.Path);
        Assert.NotNull(again);
        // Being refused is not logged here, so telling the user is up to the caller.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ARunThatLetGoCountsAsEndedCleanlyAndAFreshFolderDoesNot()
    {
        using (var fresh = DataFolderLock.TryTake(_folder.Path))
        {
            // Nobody can tell how a run before this one ended, so the save gets checked.
            Assert.False(fresh!.PreviousRunEndedCleanly);
        }
        // The block above has disposed the first holder, and that is what leaves the mark of a
        // clean end.
        using var afterClean = DataFolderLock.TryTake(_folder.Path);
        Assert.True(afterClean!.PreviousRunEndedCleanly);
    }

    [Fact]
    public void AFolderNamedAsTheLockRefusesTheLockAndSaysWhy()
    {
        Directory.CreateDirectory(_folder.File(DataFolderLock.FileName));

        Assert.Null(DataFolderLock.TryTake(_folder.Path, out var refusal));
        Assert.Contains("is a folder", refusal);
    }

    [Fact]
    public void ASecondProcessIsRefusedEvenWithTheRuntimesFileLockingSwitchedOff()
    {
        // Held until the end of the test, so the probe process meets a lock that is in use
        // throughout.
        using var held = DataFolderLock.TryTake(_folder.Path);
        Assert.NotNull(held);
        // The dotnet command line sets this variable to its own path. Without it, the dotnet found
        // on the search path is used.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [SaveKillTests.ProbeAssembly(), _folder.Path, "plain_key", "secure_key"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // On Unix this turns off the locking .NET does when it opens files, so a refusal cannot
        // rest on file sharing modes.
        start.Environment["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = "1";
        using var probe = Process.Start(start)!;
        // A probe that got the lock would go on writing, so running into the time limit means it
        // was let in. It is killed before the assertion so that it does not outlive the test.
        var exited = probe.WaitForExit(TimeSpan.FromSeconds(30));
        if (!exited) probe.Kill();

        Assert.True(exited, "the second process was let in and kept writing");
        // Checking the exact code tells a refusal from a probe that failed for some other reason.
        Assert.Equal(3, probe.ExitCode);
    }

    [Theory]
    [InlineData(HostileFile.EndlessDevice)]
    [InlineData(HostileFile.Pipe)]
    public void SomethingOtherThanAFileWhereTheLockBelongsRefusesTheLockAtOnce(HostileFile kind)
    {
        HostileFiles.Make(kind, _folder.File(DataFolderLock.FileName));

        // Opening a pipe or reading an endless device can block, so taking the lock has to look at
        // the kind of file first and answer quickly.
        var clock = Stopwatch.StartNew();
        Assert.Null(DataFolderLock.TryTake(_folder.Path, out var refusal));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"taking the lock took {clock.Elapsed}");
        Assert.Contains("not a regular file", refusal);
    }
}
