/*
 * Lets the bot play levels in seeded runs and checks the lines it writes, one for each level
 * played. A test loads a level scene, hands the engine to AutoplayRun.Run with a number of levels
 * and a frame limit, then compares how each line starts, which leaves the later figures free.
 */
using DoorGuard.Bots;
using DoorGuard.Flow;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Bots;

public sealed class AutoplayTests
{
    /// <summary>
    /// Mistakes of 0 wins and 1 fails with nothing judged.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, "level 1 (Department store, via direct): won, 3 stars, judged 20, gold +")]
    [InlineData(1, 1f, "level 1 (Department store, via direct): failed, judged 0")]
    [InlineData(100, 0f, "level 100 (Library, via direct): won, ")]
    public void The_bot_plays_a_level_to_its_end(int number, float mistakes, string start)
    {
        var run = new TestRun(seed: 3);
        StartScene.Load(run.Engine, SceneIndex.FirstLevel, number);
        var output = new StringWriter();

        AutoplayRun.Run(run.Engine, new AutoplayOptions { Mistakes = mistakes, Levels = 1, Frames = 60 * 600 }, output);

        // Single also fails the test when the bot writes any further line.
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(start, line);
    }

    [Fact]
    public void A_won_level_goes_on_to_the_next_number()
    {
        var run = new TestRun(seed: 5);
        StartScene.Load(run.Engine, SceneIndex.FirstLevel, level: 12);
        var output = new StringWriter();

        AutoplayRun.Run(run.Engine, new AutoplayOptions { Levels = 2, Frames = 60 * 600 }, output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // Level 12 is played in its own location, whichever level scene the run was started in.
        Assert.StartsWith("level 12 (Shop, via direct): won", lines[0]);
        Assert.StartsWith("level 13 (Theatre, via next): won", lines[1]);
    }
}
