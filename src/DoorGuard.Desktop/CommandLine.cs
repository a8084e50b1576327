using System.CommandLine;

namespace DoorGuard.Desktop;

/// <summary>The executable's options.</summary>
public static class CommandLine
{
    /// <summary>Parses the arguments and hands the options to <paramref name="run"/>; returns the exit code.</summary>
    public static int Invoke(string[] args, Func<LaunchOptions, int> run)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "where the save lives", HelpName = "DIR" };
        var seed = new Option<int?>("--seed") { Description = "seed of the run's random source", HelpName = "N" };
        var scene = new Option<int>("--scene") { Description = "start at build index N (default 0, the consent scene)", HelpName = "N" };
        var level = new Option<int?>("--level") { Description = "the level number a level scene plays", HelpName = "N" };
        var headless = new Option<bool>("--headless") { Description = "no window: the game loop at a fixed 60 Hz step" };
        var autoplay = new Option<bool>("--autoplay") { Description = "a bot plays the game" };
        var mistakes = new Option<float>("--mistakes") { Description = "with --autoplay: the chance of a wrong verdict", HelpName = "P" };
        var levels = new Option<int?>("--levels") { Description = "with --autoplay: stop after N finished levels", HelpName = "N" };
        var frames = new Option<int?>("--frames") { Description = "stop after N frames", HelpName = "N" };
        var screenshot = new Option<string?>("--screenshot") { Description = "with a window: save the last frame as PNG", HelpName = "FILE" };
        var curve = new Option<bool>("--curve") { Description = "print the difficulty table for levels 0..100 and exit" };
        var save = new Option<bool>("--save") { Description = "print every stored key with its value and exit" };
        var stats = new Option<bool>("--stats") { Description = "print frame-time percentiles and allocations per frame at exit" };
        var now = new Option<string?>("--now") { Description = "the wall clock of the run (the timed gift)", HelpName = "\"yyyy-MM-dd HH:mm:ss\"" };
        var benchWindow = new Option<bool>("--bench-window") { Description = "time the window against a bare Raylib loop drawing the same frame", Hidden = true };
        var root = new RootCommand("DoorGuard: stop the wanted person at the door, let everyone else pass.")
        {
            dataDir, seed, scene, level, headless, autoplay, mistakes, levels, frames, screenshot, curve, save, stats, now, benchWindow,
        };
        root.SetAction(result => !StartTime.TryRead(result.GetValue(now), out var start) ? StartTime.Reject(now.Name) : run(new LaunchOptions
        {
            DataDirectory = result.GetValue(dataDir) is { Length: > 0 } dir ? Path.GetFullPath(dir) : DataFolder.Default(),
            Seed = result.GetValue(seed),
            Scene = result.GetValue(scene),
            Level = result.GetValue(level),
            Headless = result.GetValue(headless),
            Autoplay = result.GetValue(autoplay),
            Mistakes = Math.Clamp(result.GetValue(mistakes), 0f, 1f),
            Levels = result.GetValue(levels),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            Curve = result.GetValue(curve),
            Save = result.GetValue(save),
            Stats = result.GetValue(stats),
            Now = start,
            BenchWindow = result.GetValue(benchWindow),
        }));
        return root.Parse(args).Invoke();
    }
}
