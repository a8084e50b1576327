using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Flow;

/// <summary>The notice of a save that takes no writes: shown while they wait, retried, gone once saved.</summary>
public sealed class SaveNoticeTests
{
    private bool _waiting;
    private bool _fileTakesWrites;
    private int _retries;

    private TestRun Run(Language language)
    {
        var stores = SaveStores.InMemory() with
        {
            HasUnsaved = () => _waiting,
            TrySaveUnsaved = () =>
            {
                _retries++;
                _waiting = !_fileTakesWrites;
                return _fileTakesWrites;
            },
        };
        var run = new TestRun(stores: stores);
        Localization.Set(language);
        return run;
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Russian)]
    public void TheNoticeShowsWhileWritesWaitRetriesEveryFewSecondsAndGoesOnceTheyAreSaved(Language language)
    {
        var run = Run(language);
        var notice = SaveNotice.Attach();
        run.Host.Run(10);
        Assert.False(notice.IsShown);
        Assert.Equal(0, _retries);

        _waiting = true;
        run.Host.Run(2);
        Assert.True(notice.IsShown);
        Assert.Equal(Strings.SaveFailing.In(language), GameObject.Find(SaveNotice.BarName)!.GetComponentInChildren<Text>()!.Value);

        // Seven seconds of a full disk: two retries, and the notice stays.
        run.Host.Run(7 * 60);
        Assert.Equal(2, _retries);
        Assert.True(notice.IsShown);

        _fileTakesWrites = true;
        run.Host.Run((int)(SaveNotice.RetrySeconds * 60) + 2);
        Assert.Equal(3, _retries);
        Assert.False(notice.IsShown);
    }
}
