/*
 * Checks that ApplyHistory turns a draw round when it would be the third of its kind among the
 * last four, and records the choice it returns. After true, false, true, a drawn true becomes
 * false, while a drawn false stands.
 */
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Level;

public sealed class DisplayHistoryTests
{
    [Theory]
    [InlineData(new[] { true, true }, true, false)]
    [InlineData(new[] { true, false, true }, true, false)]
    [InlineData(new[] { true, false, true }, false, false)]
    [InlineData(new[] { true, false }, true, true)]
    [InlineData(new[] { false, false, true }, false, true)]
    public void No_kind_comes_up_more_than_twice_in_four(bool[] history, bool drawn, bool chosen)
    {
        _ = new TestRun();
        var display = new GameObject("Display").Add(new TargetPersonDisplay());
        display.LastTargetRight.AddRange(history);

        Assert.Equal(chosen, display.ApplyHistory(drawn));
        // The list grows by one until it holds History entries, with the newest last.
        Assert.Equal(Math.Min(history.Length + 1, TargetPersonDisplay.History), display.LastTargetRight.Count);
        Assert.Equal(chosen, display.LastTargetRight[^1]);
    }
}
