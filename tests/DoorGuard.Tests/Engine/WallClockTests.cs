/*
 * Checks the engine's wall clock, which by default advances with the frames of a headless run, 60
 * to the second, from a given start. Advance and Set move it and it keeps running from there,
 * while the machine-following mode is tested on an engine built directly. Shift and the text
 * conversion are static and tested without a run.
 */
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

public sealed class WallClockTests
{
    private static readonly DateTime Start = new(2025, 3, 14, 9, 30, 0);

    [Fact]
    public void A_headless_run_starts_at_the_given_time_and_runs_with_its_frames()
    {
        var run = new TestRun(now: Start);
        Assert.Equal(Start, run.Engine.WallClock.Now);
        run.Host.Run(120);
        Assert.Equal(2.0, (run.Engine.WallClock.Now - Start).TotalSeconds, 3);
    }

    [Theory]
    [InlineData(10.0)]
    [InlineData(24.0 * 8)]
    [InlineData(-3.5)]
    [InlineData(-24.0 * 30)]
    public void Tests_move_the_clock_by_hours_and_days_either_way(double hours)
    {
        // A second of frames after the jump shows that the clock still ticks, for moves backwards
        // as well as forwards.
        var run = new TestRun(now: Start);
        run.Engine.WallClock.Advance(TimeSpan.FromHours(hours));
        Assert.Equal(Start.AddHours(hours), run.Engine.WallClock.Now);
        run.Host.Run(60);
        Assert.Equal(Start.AddHours(hours).AddSeconds(1), run.Engine.WallClock.Now);
    }

    [Fact]
    public void Setting_the_clock_keeps_it_running_from_there()
    {
        var run = new TestRun(now: Start);
        run.Host.Run(60);
        var later = new DateTime(2030, 1, 1, 0, 0, 0);
        run.Engine.WallClock.Set(later);
        Assert.Equal(later, run.Engine.WallClock.Now);
        // 30 frames add half a second to the time just set; the second that ran before Set must
        // not carry over.
        run.Host.Run(30);
        Assert.Equal(0.5, (run.Engine.WallClock.Now - later).TotalSeconds, 3);
    }

    [Fact]
    public void A_clock_that_follows_the_machine_reads_the_machine_time_shifted_to_the_given_start()
    {
        var engine = new GameEngine(new EngineOptions { Stores = SaveStores.InMemory(), Now = Start, WallClockFollowsMachine = true });
        // Real time passes between building the engine and reading the clock, so a range is
        // checked and not an exact value.
        Assert.InRange(engine.WallClock.Now, Start, Start.AddMinutes(1));
    }

    [Fact]
    public void Moving_past_the_ends_of_the_calendar_holds_there()
    {
        // Plain DateTime addition would throw here; Shift stops at the nearest end of the range.
        Assert.Equal(DateTime.MaxValue, WallClock.Shift(DateTime.MaxValue.AddHours(-1), TimeSpan.FromHours(10)));
        Assert.Equal(DateTime.MinValue, WallClock.Shift(DateTime.MinValue.AddHours(1), TimeSpan.FromDays(-7)));
        Assert.Equal(Start.AddHours(10), WallClock.Shift(Start, TimeSpan.FromHours(10)));
    }

    [Theory]
    [InlineData("2025-03-14 09:30:00", true)]
    [InlineData("2025-03-14 9:30:00", false)]
    [InlineData("14.03.2025 09:30:00", false)]
    [InlineData("2025-02-30 09:30:00", false)]
    [InlineData("", false)]
    public void Times_are_read_only_in_the_one_pattern(string text, bool reads)
    {
        Assert.Equal(reads, WallClock.TryParse(text, out var time));
        // A text that is accepted must also come back unchanged. Refused ones include an hour
        // without its leading zero and 30 February, which fits the pattern but is no date.
        if (reads) Assert.Equal(text, WallClock.ToText(time));
    }
}
