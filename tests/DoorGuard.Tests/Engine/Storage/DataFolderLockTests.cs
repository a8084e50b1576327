using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine.Storage;

public sealed class DataFolderLockTests : IDisposable
{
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
            Assert.Null(DataFolderLock.TryTake(_folder.Path));
        }

        using var again = DataFolderLock.TryTake(_folder.Path);
        Assert.NotNull(again);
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
        using var afterClean = DataFolderLock.TryTake(_folder.Path);
        Assert.True(afterClean!.PreviousRunEndedCleanly);
    }
}
