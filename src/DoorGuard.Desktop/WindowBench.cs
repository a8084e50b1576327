using System.Globalization;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Flow;

namespace DoorGuard.Desktop;

/// <summary>
/// Times one screen's window frames at the rate the player gets, each against an empty frame drawn right after
/// it in the same window. Frames of a screen switch (the blur) and a scene's first frame are told apart from
/// the steady ones. The screen named "switch" goes round the main menu's screens instead of resting on one.
/// </summary>
public static class WindowBench
{
    /// <summary>A steady frame may cost at most this many empty frames, at p50 and at p99.</summary>
    public const double SteadyBudget = 1.5;
    /// <summary>A switch's frame may cost at most this many steady frames.</summary>
    public const double SwitchBudget = 1.3;
    /// <summary>A scene's first frame may take at most this long.</summary>
    public const double FirstFrameBudget = 20.0;
    public const string SwitchScreen = "switch";
    /// <summary>Frames before the steady ones are counted: the cover lifts, the asked-for screen opens, its still part is kept.</summary>
    private const int WarmUpFrames = 200;
    /// <summary>Frames a switched-to screen is left standing before the next switch.</summary>
    private const int RestFrames = 20;
    private static readonly string[] Round = ["levels", "main", "settings", "main", "leaderboard", "main"];

    public static int Run(GameEngine engine, AutoplayDriver? bot, int frames, string fontCacheFolder, string screen)
    {
        var switcher = screen == SwitchScreen ? new Switcher() : null;
        var empty = new EmptyFrame { BetweenFrames = switcher is null ? null : switcher.Next };
        var game = new WindowRun { Frames = frames, Autoplay = bot, Guest = empty, FontCacheFolder = fontCacheFolder };
        var code = new DesktopHost(engine, game).Run();
        if (code != 0) return code;
        var pairs = empty.Frames;
        var steady = pairs.Where(p => p.Game.Number > WarmUpFrames && !p.Game.Blurred && !p.Game.SceneStarted).ToList();
        var switching = pairs.Where(p => p.Game.Blurred && !p.Game.SceneStarted).Select(p => p.Game.Milliseconds).ToList();
        // The window's own first frame also sets up the GL driver (the software one compiles its shaders then); it is told apart.
        var firsts = pairs.Where(p => p.Game.SceneStarted && p.Game.Number > 1).Select(p => p.Game.Milliseconds).ToList();
        if (steady.Count == 0)
        {
            Console.Error.WriteLine($"window bench: no steady frame after {WarmUpFrames} warm-up frames; give more --frames");
            return 1;
        }
        var gameTimes = steady.Select(p => p.Game.Milliseconds).ToList();
        var emptyTimes = steady.Select(p => p.EmptyMilliseconds).ToList();
        var (g50, g99, e50, e99) = (Percentile(gameTimes, 0.5), Percentile(gameTimes, 0.99), Percentile(emptyTimes, 0.5), Percentile(emptyTimes, 0.99));
        var ok = g50 / e50 <= SteadyBudget && g99 / e99 <= SteadyBudget;
        Print($"screen {screen} p50 ratio {g50 / e50:0.00} p99 ratio {g99 / e99:0.00} (budget {SteadyBudget:0.0}; game {g50:0.00}/{g99:0.00} ms, empty {e50:0.00}/{e99:0.00} ms over {steady.Count} steady frames at {engine.Clock.TargetFrameRate} fps)");
        if (switching.Count > 0)
        {
            var (s50, s99) = (Percentile(switching, 0.5), Percentile(switching, 0.99));
            ok &= switcher is null || (s50 / g50 <= SwitchBudget && s99 / g99 <= SwitchBudget);
            Print($"screen {screen} switch p50 ratio {s50 / g50:0.00} p99 ratio {s99 / g99:0.00} to steady (budget {SwitchBudget:0.0}; {s50:0.00}/{s99:0.00} ms, at most {switching.Max():0.00} ms, over {switching.Count} frames)");
        }
        if (pairs.Count > 0) Print($"screen {screen} first frame of the window: {pairs[0].Game.Milliseconds:0.00} ms");
        if (firsts.Count > 0)
        {
            ok &= firsts.Max() < FirstFrameBudget;
            Print($"screen {screen} first frame of a scene: at most {firsts.Max():0.00} ms over {firsts.Count} (budget {FirstFrameBudget:0} ms)");
        }
        return ok ? 0 : 2;
    }

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));

    private static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>Asks for the menu's screens in turn, each once the last has stood for a while.</summary>
    private sealed class Switcher
    {
        private int _next;
        private int _restUntil = WarmUpFrames;

        public void Next(GameFrame frame)
        {
            if (frame.Number < _restUntil || !ShowTargets.TryGet(Round[_next % Round.Length], out var target)) return;
            if (!target.TryOpen()) return;
            _next++;
            _restUntil = frame.Number + RestFrames;
        }
    }
}
