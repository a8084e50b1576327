/*
 * Checks what the bot does around a level: tapping through the tutorial, pausing and resuming, and
 * fitting a module. Play steps the host with the driver's input until the level is over, and the
 * tests read both the printed lines and the driver's Chores.
 */
using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Bots;

public sealed class LevelChoresTests
{
    /// <summary>
    /// Steps the driver by hand instead of calling AutoplayRun, because the tests need the driver
    /// afterwards.
    /// </summary>
    private static (AutoplayDriver Driver, string Output) Play(TestRun run, int scene)
    {
        StartScene.Load(run.Engine, scene, 1);
        var output = new StringWriter();
        var driver = new AutoplayDriver(run.Engine, new AutoplayOptions { Levels = 1 }, output);
        // The bound ends a run whose level never finishes; the missing output line then fails the
        // caller's assertion.
        for (var frame = 0; frame < 60 * 600; frame++)
        {
            run.Host.Step(driver.Next());
            if (!driver.AfterStep()) break;
        }
        return (driver, output.ToString());
    }

    [Fact]
    public void The_bot_taps_through_the_tutorial_and_wins_it_with_ten_judged()
    {
        var (driver, output) = Play(new TestRun(seed: 4), SceneIndex.Tutorial);
        Assert.StartsWith("level 1 (Tutorial, via direct): won, ", output);
        Assert.Contains("judged 10,", output);
        Assert.True(driver.Chores.Resumed);
    }

    [Fact]
    public void The_bot_pauses_resumes_and_fits_a_module_it_owns_using_it_up_and_says_so()
    {
        var run = new TestRun(seed: 4);
        // Set before Play loads the scene. Fitting uses the one module up, hence "owns 0" and the
        // final count of 0.
        InventoryManager.GetItem("module_3")!.SetCount(1);
        var (driver, output) = Play(run, SceneIndex.FirstLevel);
        Assert.StartsWith("module: fitted module_3, owns 0\nlevel 1 (Department store, via direct): won, ", output.ReplaceLineEndings("\n"));
        Assert.True(driver.Chores.Resumed);
        Assert.Equal("module_3", driver.Chores.Fitted);
        Assert.Equal(0, InventoryManager.GetItem("module_3")!.GetCount());
    }

    [Fact]
    public void Without_modules_the_bot_fits_none()
    {
        var (driver, _) = Play(new TestRun(seed: 4), SceneIndex.FirstLevel);
        Assert.True(driver.Chores.Resumed);
        Assert.Null(driver.Chores.Fitted);
    }
}
