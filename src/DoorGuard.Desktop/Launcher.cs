using System.Globalization;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Sound;
namespace DoorGuard.Desktop;

/// <summary>Starts what the options ask for.</summary>
public static class Launcher
{
    private const int DefaultBenchFrames = 600;
    /// <summary>The exit status of a run that ends with changes the save file never took.</summary>
    public const int UnsavedExitCode = 4;

    public static int Run(LaunchOptions options)
    {
        if (options.Curve)
        {
            DifficultyCurve.Print(Console.Out);
            return 0;
        }
        // Said before anything is opened: the window library would crash on no display rather than say so.
        if (!options.Headless && !options.Save && !HasDisplay())
        {
            Console.Error.WriteLine("doorguard: no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); --headless plays without one");
            return 1;
        }
        // A look at the save only reads: it makes no folder and writes no log there.
        var logFile = options.Save ? new ConsoleLogSink() : FileLogSink.TryOpen(Path.Combine(options.DataDirectory, "doorguard.log"), new ConsoleLogSink());
        using var closeLog = logFile as IDisposable;
        var previousSink = Log.Use(logFile);
        try
        {
            var (session, engine, windowOpen) = Begin(options);
            using var closeSession = session;
            // The last level's score may still be on its way; the save, closed after this, keeps what was not taken.
            using var settleBoard = engine?.Services.Leaderboard as HttpLeaderboardService;
            if (session is null) return SaveSession.FolderInUseExitCode;
            if (!windowOpen) return 1;
            if (engine is null)
            {
                foreach (var entry in session.Save.Entries())
                    Console.WriteLine(entry.Key.StartsWith(HttpLeaderboardService.TokenKeyPrefix, StringComparison.Ordinal) ? entry with { Value = "(sealed)" } : entry);
                return 0;
            }
            var code = Play(engine, options);
            return LeftUnsaved(session.Save) ? UnsavedExitCode : code;
        }
        finally
        {
            Log.Use(previousSink);
        }
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    // One last try; what still waits is lost with the run, and the player's shell is told so.
    private static bool LeftUnsaved(SaveFile save)
    {
        if (!save.HasUnsaved || save.TrySaveUnsaved()) return false;
        Console.Error.WriteLine("doorguard: changes of this run could not be saved (the disk is full or the save is held) and are lost");
        return true;
    }

    private static int Play(GameEngine engine, LaunchOptions options)
    {
        if (options.Show is { } name)
        {
            if (!ShowTargets.TryGet(name, out var target))
            {
                Console.Error.WriteLine($"--show: no screen or panel is named \"{name}\"; known: {string.Join(", ", ShowTargets.Names)}");
                return CommandLine.BadValue;
            }
            ShowTargets.Open(target);
        }
        if (options.Fit is { } module) FitOnStart.Attach(engine, module);
        using var recorder = options.RecordAudio is { } wav ? WavRecorder.Open(wav) : null;
        if (options.RecordAudio is not null && recorder is null) return 1;
        if (recorder is not null) AudioSystem.Current.Mixdown.AddSink(recorder);
        using var cues = options.RecordAudio is { } cueWav ? CueRecorder.Open(cueWav + ".cues", nameof(SoundGroup.Music)) : null;
        if (options.RecordAudio is not null && cues is null) return 1;
        if (cues is not null) AudioSystem.Current.Mixdown.AddSink(cues);
        if (options.Headless && options.Autoplay)
        {
            var code = AutoplayRun.Run(engine, AutoplayOf(options), Console.Out);
            if (options.Stats) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game time: {engine.Clock.RealtimeSinceStartup:F2} s in {engine.Clock.FrameCount} frames"));
            return code;
        }
        if (options.Headless)
        {
            new HeadlessHost(engine).Run(options.Frames ?? 0);
            return 0;
        }
        if (options.BenchWindow is { } screen)
        {
            var bot = options.Autoplay ? new AutoplayDriver(engine, AutoplayOf(options), TextWriter.Null) : null;
            return WindowBench.Run(engine, bot, options.Frames ?? DefaultBenchFrames, options.DataDirectory, screen);
        }
        return PlayInWindow(engine, options);
    }

    /// <summary>The save with its lock, the engine, and whether the window (if one is wanted) opened.</summary>
    private static (SaveSession? Session, GameEngine? Engine, bool WindowOpen) Begin(LaunchOptions options)
    {
        // Sound effects are made ahead only for ears: a recording, or (once the window has found one) a sound device.
        // Without either nobody hears them, and one made on first need plays the same.
        if (options.Headless || options.Save)
        {
            // No window to wait for: the main thread makes the run itself, sooner than a pool thread would
            // start, while one loads the crypto library that the save's random numbers come from.
            SaveFile.PrepareRandomness();
            if (options.RecordAudio is not null && !options.Save) SoundBank.PrepareInBackground();
            var (session, engine) = GameStart.Begin(options);
            return (session, engine, true);
        }
        JitWarmUp.Start();
        // A window takes a quarter of a second to open; the settings, the save and the engine are made on another thread meanwhile.
        var starting = Task.Run(() => GameStart.Begin(options));
        if (options.RecordAudio is not null) SoundBank.PrepareInBackground();
        var windowOpen = Window.Open(DesktopHost.StartWidth, DesktopHost.StartHeight, DesktopHost.Title);
        var (windowSession, windowEngine) = starting.GetAwaiter().GetResult();
        return (windowSession, windowEngine, windowOpen);
    }

    private static int PlayInWindow(GameEngine engine, LaunchOptions options)
    {
        var run = new WindowRun
        {
            Frames = options.Frames,
            Screenshot = options.Screenshot,
            FontCacheFolder = options.DataDirectory,
            Autoplay = options.Autoplay ? new AutoplayDriver(engine, AutoplayOf(options), Console.Out) : null,
            Cues = options.Cues ? new VerdictCues(Console.Out) : null,
            MenuInteractive = options.Stats ? ms => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"menu interactive after {ms:0} ms")) : null,
        };
        var code = new DesktopHost(engine, run).Run();
        if (options.Stats && run.Stats is { } stats) Console.WriteLine(stats.Summary());
        return run.Autoplay is { Stalled: true } ? 1 : code;
    }

    private static AutoplayOptions AutoplayOf(LaunchOptions options) => new()
    {
        Mistakes = options.Mistakes, Levels = options.Levels, Frames = options.Frames, Shop = options.BenchWindow is null,
    };
}
