using System.Globalization;
using DoorGuard.Engine;
using DoorGuard.Level;
namespace DoorGuard.Bots;

/// <summary>
/// Plays the run's scenes headless with the bot and prints one line per finished level. A won level goes
/// on to the next level number, a failed one is played again. Exits with 1 when the run hung.
/// </summary>
public static class AutoplayRun
{
    public static int Run(GameEngine engine, AutoplayOptions options, TextWriter output)
    {
        var driver = new AutoplayDriver(engine, options, output);
        var host = new HeadlessHost(engine);
        for (var frames = 0; options.Frames is not { } limit || frames < limit; frames++)
        {
            host.Step(driver.Next());
            if (!driver.AfterStep() || engine.Services.Application.QuitRequested) break;
        }
        if (options.Shop)
        {
            output.WriteLine(driver.Ledger.Items());
            output.WriteLine(driver.Ledger.Summary());
        }
        return driver.Stalled ? 1 : 0;
    }

    /// <summary>A finished level's line: its number, where it was played and the road to it, and how it ended.</summary>
    public static string Summary(LevelController level)
    {
        var where = level.Request is { } request ? $" ({request.Location}, {request.RoadName})" : "";
        return level.WinAct
            ? string.Create(CultureInfo.InvariantCulture,
                $"level {level.Level}{where}: won, {level.Stars} stars, judged {level.CountPeopleRequested}, gold +{level.GoldPlus}, silver +{level.SilverPlus}")
            : string.Create(CultureInfo.InvariantCulture, $"level {level.Level}{where}: failed, judged {level.CountPeopleRequested}");
    }
}
