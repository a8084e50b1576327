using DoorGuard.Platform;
using DoorGuard.Scenes;

namespace DoorGuard.Bots;

/// <summary>
/// The bot's side of an autoplay run, one frame at a time, so any host can step it: the input for the
/// next frame, then the bookkeeping after it (a line per finished level, the next level loaded).
/// </summary>
public sealed class AutoplayDriver
{
    private readonly Engine _engine;
    private readonly AutoplayOptions _options;
    private readonly TextWriter _output;
    private readonly Loading_Settings _handOver;
    private readonly LevelBot _bot;
    private int _finished;
    private bool _loaded;

    public AutoplayDriver(Engine engine, AutoplayOptions options, TextWriter output)
    {
        _engine = engine;
        _options = options;
        _output = output;
        if (!engine.Scenes.IsRegistered(options.Scene)) LevelScenes.Register(engine.Scenes);
        _handOver = engine.Objects.Instantiate(HandOverTemplate.Template, default).GetComponent<Loading_Settings>()!;
        _handOver.levelNumber = options.Scene;
        _handOver.NumberLevelInAll = options.Level;
        _bot = new LevelBot(engine, options.Mistakes);
        engine.Scenes.LoadScene(options.Scene);
    }

    public InputFrame Next() => _bot.Next();

    /// <summary>Call after each frame; false once the asked number of levels is finished.</summary>
    public bool AfterStep()
    {
        if (!_loaded)
        {
            _bot.Attach();
            _loaded = true;
        }
        if (_bot.Level is not { LevelOver: true } level) return true;
        _output.WriteLine(AutoplayRun.Summary(_handOver.NumberLevelInAll, level));
        _finished++;
        if (_options.Levels is { } levels && _finished >= levels) return false;
        if (level.WinAct) _handOver.NumberLevelInAll++;
        // The end screens freeze the game; the loading scene would thaw it, but the bot skips it.
        _engine.Clock.TimeScale = 1f;
        _engine.Scenes.LoadScene(_options.Scene);
        _loaded = false;
        return true;
    }
}
