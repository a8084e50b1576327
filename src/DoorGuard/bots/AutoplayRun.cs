/*
 * Steps the engine frame by frame on the bot's input and reloads the same scene after each
 * finished level. One hand-over object, made before the first load, carries the level number from
 * load to load. The frame or level limit ends the loop; with neither set it runs on.
 */
using System.Globalization;
using DoorGuard.Level;
using DoorGuard.Platform;
using DoorGuard.Scenes;

namespace DoorGuard.Bots;

/// <summary>
/// Plays level scenes headless with the bot and prints one line per finished level. A won level goes
/// on to the next level number, a failed one is played again.
/// </summary>
public static class AutoplayRun
{
    public static int Run(Engine engine, AutoplayOptions options, TextWriter output)
    {
        if (!engine.Scenes.IsRegistered(options.Scene)) LevelScenes.Register(engine.Scenes);
        var handOver = engine.Objects.Instantiate(HandOverTemplate.Template, default).GetComponent<Loading_Settings>()!;
        handOver.levelNumber = options.Scene;
        handOver.NumberLevelInAll = options.Level;
        var host = new HeadlessHost(engine);
        var bot = new LevelBot(engine, options.Mistakes);
        var finished = 0;
        var frames = 0;
        var loaded = false;
        engine.Scenes.LoadScene(options.Scene);
        // Tested before each step, so Frames = 0 plays nothing; the count runs on across levels.
        while (options.Frames is not { } limit || frames < limit)
        {
            host.Step(bot.Next());
            frames++;
            // The bot attaches once per load, after the first step that follows LoadScene.
            if (!loaded)
            {
                bot.Attach();
                loaded = true;
            }
            if (bot.Level is not { LevelOver: true } level) continue;
            output.WriteLine(Summary(handOver.NumberLevelInAll, level));
            finished++;
            // Tested after a level is counted, so Levels = 0 still plays one.
            if (options.Levels is { } levels && finished >= levels) break;
            // Raised after the summary and before the reload: a win on 3 prints 3, then plays 4.
            if (level.WinAct) handOver.NumberLevelInAll++;
            engine.Scenes.LoadScene(options.Scene);
            loaded = false;
        }
        return 0;
    }

    public static string Summary(int number, GameController level) => level.WinAct
        ? string.Create(CultureInfo.InvariantCulture,
            $"level {number}: won, {level.Stars} stars, judged {level.CountPeopleRequested}, gold +{level.GoldPlus}, silver +{level.SilverPlus}")
        : string.Create(CultureInfo.InvariantCulture, $"level {number}: failed, judged {level.CountPeopleRequested}");
}
