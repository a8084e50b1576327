/*
 * Checks the command line from both ends: what CommandLine.Invoke makes of the arguments, and what
 * a real Launcher.Run does with a few of them. Parse replaces the launcher with a callback that
 * only keeps the options, so most tests start no game. The last two tests pass Launcher.Run itself
 * and use a temporary folder to see what is left on disk.
 */
using DoorGuard.Desktop;
using DoorGuard.Tests.Engine.Services;

namespace DoorGuard.Tests.Desktop;

public sealed class CommandLineTests
{
    private static (int Code, string[] Errors, LaunchOptions? Options) Parse(params string[] args)
    {
        // Stays null unless Invoke calls the callback, which is how the tests tell a refused
        // command line from an accepted one.
        LaunchOptions? given = null;
        var errors = new StringWriter();
        var code = CommandLine.Invoke(args, options =>
        {
            given = options;
            return 0;
        }, errors);
        // Dropping empty entries removes the piece after the final line break, so one written line
        // counts as one error.
        return (code, errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), given);
    }

    [Theory]
    [InlineData("--level -5", "--level: a level number from 1 to 100")]
    [InlineData("--level 101", "--level: a level number from 1 to 100")]
    [InlineData("--level twelve", "--level: a level number from 1 to 100")]
    [InlineData("--scene 99 --autoplay", "--scene: a built scene index from 0 to 8")]
    [InlineData("--scene -1", "--scene: a built scene index from 0 to 8")]
    [InlineData("--mistakes NaN", "--mistakes: a number from 0 to 1")]
    [InlineData("--mistakes 1.5", "--mistakes: a number from 0 to 1")]
    [InlineData("--mistakes -0.1", "--mistakes: a number from 0 to 1")]
    [InlineData("--frames 0", "--frames: a whole number, at least 1")]
    [InlineData("--levels -3 --autoplay", "--levels: a whole number, at least 1")]
    [InlineData("--seed x", "--seed: a whole number")]
    [InlineData("--leaderboard ftp://127.0.0.1/", "--leaderboard: an http:// or https:// address")]
    [InlineData("--leaderboard 127.0.0.1:5080", "--leaderboard: an http:// or https:// address")]
    public void A_bad_value_is_one_line_naming_the_option_and_its_range_and_exit_status_2(string args, string start)
    {
        // Splitting at spaces suits these cases because none of their values contains a space or
        // is empty. The NaN case matters since NaN compares false with both bounds, so a check for
        // below 0 or above 1 would let it through.
        var (code, errors, options) = Parse(args.Split(' '));
        Assert.Equal(CommandLine.BadValue, code);
        // Assert.Single also guards against a second line, such as usage text, following the
        // message.
        Assert.StartsWith(start, Assert.Single(errors));
        Assert.Null(options);
    }

    [Fact]
    public void Good_values_reach_the_run()
    {
        // Scene 8, level 100 and one frame sit right on their limits, so this also shows that the
        // bounds are inclusive.
        var (code, errors, options) = Parse("--scene", "8", "--level", "100", "--mistakes", "0.25", "--frames", "1", "--levels", "2", "--seed", "-7");
        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Equal((8, 100, 0.25f, 1, 2, -7), (options!.Scene, options.Level, options.Mistakes, options.Frames, options.Levels, options.Seed));
    }

    [Fact]
    public void The_online_board_and_the_name_to_join_under_reach_the_run()
    {
        var (code, _, options) = Parse("--leaderboard", "http://127.0.0.1:5080", "--player-name", "Нина");
        Assert.Equal(0, code);
        // The address is held as a Uri, whose AbsoluteUri adds the root slash that the argument
        // lacks.
        Assert.Equal(("http://127.0.0.1:5080/", "Нина"), (options!.Leaderboard?.AbsoluteUri, options.PlayerName));
    }

    [Fact]
    public void Left_out_values_keep_their_defaults()
    {
        var (_, _, options) = Parse();
        Assert.Equal((0, null, 0f, null, null), (options!.Scene, options.Level, options.Mistakes, options.Frames, options.Levels));
    }

    [Fact]
    public void An_empty_data_folder_is_refused_rather_than_taken_for_the_default()
    {
        // Passed as its own argument, since a real empty string is what has to reach the parser.
        var (code, errors, options) = Parse("--data-dir", "");
        Assert.Equal(CommandLine.BadValue, code);
        Assert.StartsWith("--data-dir: a folder, not an empty path", Assert.Single(errors));
        Assert.Null(options);
    }

    [Theory]
    [InlineData("--frames", "5")]
    [InlineData("--show", "xyz")]
    public void A_window_run_without_a_display_says_so_in_one_line_and_exits_1(params string[] args)
    {
        // The environment variables and Console.Error belong to the whole process, so they are
        // saved here and put back in finally even when an assertion throws. Other tests running
        // meanwhile would see the changed values.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var errors = Console.Error;
        using var said = new StringWriter();
        using var folder = new DoorGuard.Tests.TestSupport.TempFolder();
        try
        {
            // Setting a variable to null removes it. Both must go, as either one could point to a
            // display.
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Console.SetError(said);
            var code = CommandLine.Invoke([.. args, "--data-dir", folder.Path], Launcher.Run);
            Assert.Equal(1, code);
        }
        finally
        {
            Console.SetError(errors);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
        Assert.Contains("no display", Assert.Single(said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The run has to give up before it writes anything into the data folder.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void Looking_at_the_save_of_a_missing_folder_makes_nothing()
    {
        // The parent folder exists and only its child is missing, so nothing but the command
        // itself could create the path checked at the end.
        using var folder = new DoorGuard.Tests.TestSupport.TempFolder();
        var missing = Path.Combine(folder.Path, "missing");

        Assert.Equal(0, CommandLine.Invoke(["--save", "--data-dir", missing], Launcher.Run));

        Assert.False(Path.Exists(missing));
    }
}
