/*
 * Checks that a level allocates no managed memory per frame once it is running steadily, both when
 * left alone and while button effects play. Settled brings a new level to that state. Each test
 * then compares the thread's allocation counter before and after a run of frames, and checks that
 * the level was really doing its work meanwhile.
 */
using DoorGuard.Flow;
using DoorGuard.Platform;
using DoorGuard.Scenes.Level;

namespace DoorGuard.Tests.Scenes.Level;

public sealed class SteadyFrameTests
{
    /// <summary>A level whose queue is full and whose spawning has settled.</summary>
    private static LevelRun Settled()
    {
        var level = new LevelRun();
        var queue = level.Gc.CS!.queue!;
        Assert.True(level.Host.RunUntil(() =>
        {
            level.Gc.StopTimerFall();
            return level.Gc.CurCharacter is not null && queue.characters.Count == queue.MaxGroup;
        }, 60 * 60), "the queue never filled");
        // Two more seconds after the queue fills, so work left over from the last spawn falls
        // outside the measurement.
        level.Host.Run(120);
        return level;
    }

    [Fact]
    public void A_frame_with_a_full_queue_allocates_nothing()
    {
        var level = Settled();
        var queue = level.Gc.CS!.queue!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Host.Run(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // With the queue still full and the level not over, the zero cannot come from a level that
        // had emptied or ended.
        Assert.Equal(queue.MaxGroup, queue.characters.Count);
        Assert.False(level.Gc.LevelOver);
    }

    [Fact]
    public void Button_effects_playing_in_a_level_allocate_nothing()
    {
        var level = Settled();
        // The lookups and the array allocate, so they are done before the counter is read.
        var effects = new[] { LevelHud.StopButtonName, LevelHud.PassButtonName }.Select(n => GameObject.Find(n)!.GetComponent<TweenBtn>()!).ToArray();
        var scale = effects[0].cachedTr!;
        // Warm-up: the sound sources and their voice pools reach their working size.
        for (var i = 0; i < 10; i++)
        {
            foreach (var effect in effects) effect.Play();
            level.Host.Run(15);
        }

        var largest = 0f;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Repeats the warm-up's rhythm, both effects and then 15 frames, so the measured rounds
        // ask for no more than the warm-up did.
        for (var i = 0; i < 20; i++)
        {
            foreach (var effect in effects) effect.Play();
            for (var frame = 0; frame < 15; frame++)
            {
                // Stepped one frame at a time to catch the peak of the scale, which a look after
                // 15 frames could miss. Only the first button is sampled.
                level.Host.Step();
                largest = MathF.Max(largest, scale.LocalScale.X);
            }
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // An effect that never ran would allocate nothing too, so the scale must have passed 1.03
        // at some point.
        Assert.True(largest > 1.03f, $"the press never showed: largest scale {largest}");
    }
}
