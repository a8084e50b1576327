/*
 * Runs the command line with a callback in place of the game, so the tests can see the parsed
 * options or whether the start was reached at all. The callback's own return value becomes the
 * exit code when parsing succeeds.
 */
using DoorGuard.Desktop;
using DoorGuard.Tests.Engine.Services;

namespace DoorGuard.Tests.Desktop;

public sealed class StartTimeTests
{
    [Fact]
    public void Now_gives_the_run_its_wall_clock()
    {
        LaunchOptions? seen = null;
        var code = CommandLine.Invoke(["--now", "2025-03-14 09:30:00", "--headless"], options =>
        {
            seen = options;
            return 0;
        });
        Assert.Equal(0, code);
        Assert.Equal(new DateTime(2025, 3, 14, 9, 30, 0), seen!.Now);
    }

    [Fact]
    public void Without_now_the_run_takes_the_machine_clock()
    {
        LaunchOptions? seen = null;
        CommandLine.Invoke(["--headless"], options =>
        {
            seen = options;
            return 0;
        });
        Assert.Null(seen!.Now);
    }

    /// <summary>
    /// The values fail in different ways: no date at all, a date without a time of day, and a month
    /// 13.
    /// </summary>
    [Theory]
    [InlineData("tomorrow")]
    [InlineData("2025-03-14")]
    [InlineData("2025-13-01 00:00:00")]
    public void A_bad_time_stops_with_status_2_before_the_game_starts(string value)
    {
        var started = false;
        var code = CommandLine.Invoke(["--now", value], _ =>
        {
            started = true;
            return 0;
        });
        Assert.Equal(StartTime.BadValueExit, code);
        Assert.False(started);
    }
}
