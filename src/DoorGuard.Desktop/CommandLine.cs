/*
 * Declares the game's command-line options, parses the arguments against them and passes the
 * result to a callback as one LaunchOptions. Whole and Chance build the ranged numeric options;
 * their parsers, like the other custom ones, read the text through Single and report a bad value
 * through Refuse. Parse errors end the run before the root action, so the callback only gets
 * values that passed their parsers. The action itself reads the start time, fills in defaults and
 * returns the callback's exit code.
 */
using System.CommandLine.Parsing;
using System.CommandLine;
using System.Globalization;
using DoorGuard.Captions;
using DoorGuard.Flow;
using DoorGuard.Level;
namespace DoorGuard.Desktop;

/// <summary>The executable's options.</summary>
public static class CommandLine
{
    /// <summary>Exit code of a command line the game cannot run with.</summary>
    public const int BadValue = 2;

    /// <summary>
    /// Parses the arguments and hands the options to <paramref name="run"/>; returns the exit code. A bad
    /// value is one line on <paramref name="errors"/> (standard error by default) and <see cref="BadValue"/>.
    /// </summary>
    public static int Invoke(string[] args, Func<LaunchOptions, int> run, TextWriter? errors = null)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "where the save lives",
            HelpName = "DIR",
            // An empty path would quietly mean the default folder.
            CustomParser = result => Single(result, "--data-dir") is { Length: > 0 } dir ? dir : Refuse<string?>(result, "--data-dir", "a folder, not an empty path"),
        };
        // With the full int range as bounds, only text that is not an integer or does not fit in
        // one is refused.
        var seed = Whole("--seed", int.MinValue, int.MaxValue, "a whole number", "seed of the run's random source");
        var scene = Whole("--scene", 0, GameScenes.LastBuildIndex, $"a built scene index from 0 to {GameScenes.LastBuildIndex}",
            "start at build index N (default 0, the consent scene)");
        var level = Whole("--level", 1, DifficultyCurve.LastLevel, $"a level number from 1 to {DifficultyCurve.LastLevel}",
            "the level number a level scene plays");
        var headless = new Option<bool>("--headless") { Description = "no window: the game loop at a fixed 60 Hz step" };
        var autoplay = new Option<bool>("--autoplay") { Description = "a bot plays the game" };
        var mistakes = Chance("--mistakes", "with --autoplay: the chance of a wrong verdict");
        var levels = Whole("--levels", 1, int.MaxValue, "a whole number, at least 1", "with --autoplay: stop after N finished levels");
        var frames = Whole("--frames", 1, int.MaxValue, "a whole number, at least 1", "stop after N frames");
        var screenshot = new Option<string?>("--screenshot") { Description = "with a window: save the last frame as PNG", HelpName = "FILE" };
        var recordAudio = new Option<string?>("--record-audio") { Description = "write the mixed sound as a 16-bit 44.1 kHz stereo WAV (no device needed), and what played when to FILE.cues", HelpName = "FILE" };
        var curve = new Option<bool>("--curve") { Description = "print the difficulty table for levels 0..100 and exit" };
        var save = new Option<bool>("--save") { Description = "print every stored key with its value and exit" };
        var stats = new Option<bool>("--stats") { Description = "print frame-time percentiles and allocations per frame at exit (headless with --autoplay: the game time played)" };
        var show = new Option<string?>("--show") { Description = "open a named screen or panel once its scene has started (an unknown name lists them)", HelpName = "NAME" };
        // Kept as plain text here and turned into a time by the root action, so a bad value is
        // refused there and does not show up among the parse errors.
        var now = new Option<string?>("--now") { Description = "the wall clock of the run (the timed gift)", HelpName = "\"yyyy-MM-dd HH:mm:ss\"" };
        var language = new Option<string?>("--language") { Description = "speak en or ru from now on (stored, as a choice in the game would be)", HelpName = "en|ru" };
        // Another word, such as "de", becomes a parse error and so ends in BadValue like a value a
        // custom parser refuses.
        language.AcceptOnlyFromAmong("en", "ru");
        var fit = new Option<string?>("--fit") { Description = "a level opens with this door module fitted for good (to look at it)", HelpName = string.Join("|", FitOnStart.Ids) };
        // The help text and the accepted words both come from FitOnStart.Ids, so they cannot drift
        // apart.
        fit.AcceptOnlyFromAmong(FitOnStart.Ids);
        var leaderboard = new Option<Uri?>("--leaderboard")
        {
            Description = "the online leaderboard's address (instead of leaderboardUrl in settings.json)", HelpName = "URL",
            CustomParser = result => Single(result, "--leaderboard") is { } text && LeaderboardAddress.TryRead(text, out var url)
                ? url
                : Refuse<Uri?>(result, "--leaderboard", "an http:// or https:// address"),
        };
        var playerName = new Option<string?>("--player-name") { Description = "the name to join the online leaderboard under (default: Player and four digits)", HelpName = "NAME" };
        var cues = new Option<bool>("--cues") { Description = "with a window: print the right verdict for each person judged, for a script that plays by keys" };
        // Hidden keeps the option out of the help; it still parses when given.
        var benchWindow = new Option<string?>("--bench-window") { Description = "time the window's frames against empty frames in the same window, printed under NAME", HelpName = "NAME", Hidden = true };
        // An option has to be in this list to be recognised. A new one therefore needs its
        // declaration above, an entry here and a line in the LaunchOptions below.
        var root = new RootCommand("DoorGuard: stop the wanted person at the door, let everyone else pass.")
        {
            dataDir, seed, scene, level, headless, autoplay, mistakes, levels, frames, screenshot, recordAudio, curve, save, stats, show, now, language, fit, leaderboard, playerName, cues, benchWindow,
        };
        // When the start time cannot be read, Reject supplies the exit code and run is not called.
        // Seed, level, levels and frames stay null when not given, so run can tell an absent
        // option from a chosen value, while scene and mistakes fall back to 0.
        root.SetAction(result => !StartTime.TryRead(result.GetValue(now), out var start) ? StartTime.Reject(now.Name) : run(new LaunchOptions
        {
            DataDirectory = result.GetValue(dataDir) is { Length: > 0 } dir ? Path.GetFullPath(dir) : DataFolder.Default(),
            Seed = result.GetValue(seed),
            Scene = result.GetValue(scene) ?? 0,
            Level = result.GetValue(level),
            Headless = result.GetValue(headless),
            Autoplay = result.GetValue(autoplay),
            Mistakes = result.GetValue(mistakes) ?? 0f,
            Levels = result.GetValue(levels),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            RecordAudio = result.GetValue(recordAudio),
            Curve = result.GetValue(curve),
            Save = result.GetValue(save),
            Stats = result.GetValue(stats),
            Show = result.GetValue(show),
            Now = start,
            Language = result.GetValue(language),
            Fit = result.GetValue(fit),
            Leaderboard = result.GetValue(leaderboard),
            PlayerName = result.GetValue(playerName),
            BenchWindow = result.GetValue(benchWindow),
            Cues = result.GetValue(cues),
        }));
        var parsed = root.Parse(args);
        // This has to come before Invoke: left to itself, the library would answer a result with
        // errors in its own way and with its own exit code, not BadValue.
        if (parsed.Errors.Count > 0)
        {
            // One line, not the whole help: the first error names the option and what it takes.
            (errors ?? Console.Error).WriteLine(parsed.Errors[0].Message);
            return BadValue;
        }
        // Runs the root action, or the library's own help or version action if that was asked for.
        return parsed.Invoke();
    }

    /// <summary>
    /// Both bounds are inclusive, and range is only the wording of the error, so change it together
    /// with min and max. The style takes "-5" and "+5" but not "1,000" or "5.0", and a number too
    /// large for an int fails to parse instead of wrapping. With a least value of 1, "0" parses,
    /// fails the comparison and is refused.
    /// </summary>
    private static Option<int?> Whole(string name, int min, int max, string range, string description) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = result => Single(result, name) is { } text
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : Refuse<int?>(result, name, range),
    };

    /// <summary>
    /// Both ends count as valid chances. The invariant culture makes the decimal sign a point on
    /// every machine: "0.5" and "5e-1" pass, "0,5" does not parse, and "1.5" parses but fails the
    /// range.
    /// </summary>
    private static Option<float?> Chance(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "P",
        // The comparisons also refuse NaN, which float parsing accepts.
        CustomParser = result => Single(result, name) is { } text
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value is >= 0f and <= 1f
            ? value
            : Refuse<float?>(result, name, "a number from 0 to 1"),
    };

    /// <summary>
    /// Null for no token or several makes the callers' patterns fail, so they go on to Refuse
    /// instead of indexing a token that may not exist.
    /// </summary>
    private static string? Single(ArgumentResult result, string name) => result.Tokens.Count == 1 ? result.Tokens[0].Value : null;

    /// <summary>
    /// The error added here is what stops the run; the default returned only gives the parser's
    /// expression a value, which Invoke does not read once there are errors. For "--levels 0" the
    /// message is "--levels: a whole number, at least 1 (given 0)".
    /// </summary>
    private static T? Refuse<T>(ArgumentResult result, string name, string range)
    {
        // The given text is quoted only when there is exactly one token to quote.
        var given = result.Tokens.Count == 1 ? $" (given {result.Tokens[0].Value})" : "";
        result.AddError($"{name}: {range}{given}");
        return default;
    }
}
