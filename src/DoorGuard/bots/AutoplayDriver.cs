using DoorGuard.Flow;
using DoorGuard.Platform;
using DoorGuard.Scenes;

namespace DoorGuard.Bots;

/// <summary>
/// The bot's side of an autoplay run, one frame at a time, so any host can step it. It plays the whole
/// road as a player would: accepts consent, opens a ready gift and watches a video for gold on the menu,
/// starts a level from there, judges each person, then
/// presses next on the win screen or retry on the fail screen. A run started in a level scene gets a
/// hand-over object with the asked level number.
/// </summary>
public sealed class AutoplayDriver
{
    /// <summary>Frames between presses of a menu button, so a press lands once the screen has settled.</summary>
    public const int ButtonPause = 45;

    private readonly Engine _engine;
    private readonly AutoplayOptions _options;
    private readonly TextWriter _output;
    private readonly LevelBot _bot;
    private readonly MenuBot _menu;
    private SceneInfo _scene = SceneInfo.None;
    private int _sceneFrames;
    private bool _reported;
    private int _finished;

    public AutoplayDriver(Engine engine, AutoplayOptions options, TextWriter output)
    {
        _engine = engine;
        _options = options;
        _output = output;
        if (!engine.Scenes.IsRegistered(options.Scene)) GameScenes.Register(engine.Scenes);
        if (options.Scene >= SceneIndex.FirstLevel)
        {
            var handOver = engine.Objects.Instantiate(HandOverTemplate.Template, default).GetComponent<Loading_Settings>()!;
            handOver.levelNumber = options.Scene;
            handOver.NumberLevelInAll = options.Level;
        }
        _bot = new LevelBot(engine, options.Mistakes);
        _menu = new MenuBot(engine, output);
        engine.Scenes.LoadScene(options.Scene);
    }

    /// <summary>The input for the next frame.</summary>
    public InputFrame Next()
    {
        // Menus are pressed now and then, and only then looked for, so the bot costs nothing in between.
        var pressing = _sceneFrames % ButtonPause == ButtonPause - 1;
        switch (_scene.BuildIndex)
        {
            case SceneIndex.Consent:
                return pressing ? Press(GameObject.Find("Yes")) : default;
            case SceneIndex.MainMenu:
                return pressing ? Press(_menu.Next()) : default;
            case >= SceneIndex.FirstLevel when _bot.Level is { } level:
                if (!level.LevelOver) return _bot.Next();
                if (!pressing) return default;
                var screen = level.WinAct ? level.WinMenu : level.failMenu;
                return Press(screen?.Transform.Find(level.WinAct ? "Next" : "Retry")?.GameObject);
            default:
                return default;
        }
    }

    /// <summary>Call after each frame; false once the asked number of levels is finished.</summary>
    public bool AfterStep()
    {
        _sceneFrames++;
        if (_engine.Scenes.ActiveScene != _scene)
        {
            _scene = _engine.Scenes.ActiveScene;
            _sceneFrames = 0;
            _reported = false;
            if (_scene.BuildIndex >= SceneIndex.FirstLevel) _bot.Attach();
            if (_scene.BuildIndex == SceneIndex.MainMenu) _menu.Attach();
        }
        if (_reported || _bot.Level is not { LevelOver: true } finished || _scene.BuildIndex < SceneIndex.FirstLevel) return true;
        _reported = true;
        var number = Loading_Settings.Find()?.NumberLevelInAll ?? _options.Level;
        _output.WriteLine(AutoplayRun.Summary(number, finished));
        _finished++;
        return _options.Levels is not { } levels || _finished < levels;
    }

    private static InputFrame Press(GameObject? button) =>
        button is { ActiveInHierarchy: true } ? InputFrame.Click(UiSystem.CenterOf(button)) : default;
}
