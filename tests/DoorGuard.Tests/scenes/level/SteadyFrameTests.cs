using DoorGuard.Platform;

namespace DoorGuard.Tests.Scenes.Level;

public sealed class SteadyFrameTests
{
    [Fact]
    public void A_frame_with_a_full_queue_allocates_nothing()
    {
        var level = new LevelRun();
        var queue = level.Gc.CS!.queue!;
        Assert.True(level.Host.RunUntil(() =>
        {
            level.Gc.StopTimerFall();
            return level.Gc.CurCharacter is not null && queue.characters.Count == queue.MaxGroup;
        }, 60 * 60), "the queue never filled");
        level.Host.Run(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Host.Run(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(queue.MaxGroup, queue.characters.Count);
        Assert.False(level.Gc.LevelOver);
    }
}
