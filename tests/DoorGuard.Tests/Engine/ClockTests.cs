/*
 * Checks that the clock stays exact over a very long run and that it refuses bad frame times. The
 * first test steps a host through a week of frames, then starts waits on a Waiter and compares the
 * frame in which each one ended with the frame worked out from its length. The second compares the
 * clock before and after a refused step.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

public sealed class ClockTests
{
    private const double Week = 7 * 24 * 3600;

    private sealed class Waiter : Component
    {
        public readonly Dictionary<float, int> EndedAt = [];

        /// <summary>
        /// Keys the end frame by the wait's length, so several waits can run on one component.
        /// </summary>
        public IEnumerator<Wait> Waiting(float seconds)
        {
            yield return Wait.Seconds(seconds);
            EndedAt[seconds] = Engine.Clock.FrameCount;
        }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(3)]
    public void Scaled_waits_end_on_time_after_a_week_of_frames(int framesPerSecond)
    {
        float[] waits = [0.5f, 2f, 10f];
        var run = new TestRun();
        var frameTime = 1f / framesPerSecond;
        var waiter = new GameObject("waiter").Add(new Waiter());
        var weekFrames = (int)(Week * framesPerSecond);
        // At 60 frames a second this is 36,288,000 steps. A float near 604,800 moves in sixteenths
        // of a second, so adding a sixtieth would no longer change it.
        for (var i = 0; i < weekFrames; i++) run.Host.Step(frameTime, default);
        var clock = run.Engine.Clock;
        Assert.Equal(weekFrames * (double)frameTime, clock.Time, 1e-3);

        var startedAt = clock.FrameCount;
        // The routines share one name and must still run side by side.
        foreach (var wait in waits) waiter.StartRoutine("wait", waiter.Waiting(wait));
        // Twelve seconds outlast the longest wait of ten.
        for (var i = 0; i < 12 * framesPerSecond; i++) run.Host.Step(frameTime, default);

        foreach (var wait in waits)
        {
            // A wait ends in the first frame at or past its end; the frame time's rounding may add one.
            var expected = (int)Math.Ceiling(wait / (double)frameTime);
            Assert.True(waiter.EndedAt.TryGetValue(wait, out var endedAt), $"{wait} s wait never ended");
            Assert.InRange(endedAt - startedAt, expected, expected + 1);
        }
    }

    [Theory]
    [InlineData(-0.01f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_frame_time_that_is_negative_or_no_number_is_refused(float frameTime)
    {
        var run = new TestRun();
        // One good step first, so the clock has moved before the comparison. The frame time has to
        // be checked before any of the three values changes.
        run.Host.Step();
        var before = (run.Engine.Clock.Time, run.Engine.Clock.RealtimeSinceStartup, run.Engine.Clock.FrameCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => run.Host.Step(frameTime, default));
        Assert.Equal(before, (run.Engine.Clock.Time, run.Engine.Clock.RealtimeSinceStartup, run.Engine.Clock.FrameCount));
    }
}
