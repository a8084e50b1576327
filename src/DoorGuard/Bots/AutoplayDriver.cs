using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Menu;

namespace DoorGuard.Bots;

/// <summary>
/// The bot's side of an autoplay run, one frame at a time, so any host can step it. It plays the whole
/// road as a player would: accepts consent, opens a ready gift and watches a video for gold on the menu,
/// starts the tutorial or a level from the level selection there, judges each person, then presses
/// retry on the fail screen, and on the win screen menu (in a run that came through the menu, or that
/// shops) or next. It starts nothing itself: it plays whatever scene the run is in. A run that finishes no
/// level for <see cref="StallSeconds"/> of game time has hung and stops.
/// </summary>
public sealed class AutoplayDriver
{
    /// <summary>Frames between presses of a menu button, so a press lands once the screen has settled.</summary>
    public const int ButtonPause = 45;
    /// <summary>Unscaled game time without a finished level after which the run counts as hung.</summary>
    public const double StallSeconds = 10 * 60;

    private readonly GameEngine _engine;
    private readonly AutoplayOptions _options;
    private readonly TextWriter _output;
    private readonly LevelBot _bot;
    private readonly LevelChores _chores;
    private readonly MenuBot _menu;
    private SceneInfo _scene = SceneInfo.None;
    /// <summary>The run came through the main menu, so wins go back to it for the next level.</summary>
    private bool _throughMenu;
    private int _sceneFrames;
    private bool _reported;
    private int _finished;
    private bool _wonSinceMenu;
    private double _progressAt;

    public AutoplayDriver(GameEngine engine, AutoplayOptions options, TextWriter output)
    {
        _engine = engine;
        _options = options;
        _output = output;
        _bot = new LevelBot(engine, options.Mistakes);
        _chores = new LevelChores();
        _menu = new MenuBot(engine, output, new ShopBot(engine, output, Ledger), Ledger);
        _progressAt = engine.Clock.RealtimeSinceStartup;
        // A run that begins over a save with won levels is due in the shop on its first visit too.
        _wonSinceMenu = engine.Stores.Plain.GetInt(PlainKeys.LastLevel) > 0;
    }

    /// <summary>The bot's own account of the balances.</summary>
    public BotLedger Ledger { get; } = new();

    /// <summary>The level chores of the bot, for what it did in the level played last.</summary>
    public LevelChores Chores => _chores;

    /// <summary>Set once the run stopped because no level was finished for too long.</summary>
    public bool Stalled { get; private set; }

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
                if (!level.LevelOver)
                {
                    var chore = _chores.Next(level);
                    return chore.PointerPressed || chore.ActionsDown != 0 ? chore : _bot.Next();
                }
                if (!pressing) return default;
                var screen = level.WinAct ? level.WinMenu : level.FailMenu;
                var way = !level.WinAct ? "Retry" : TakesNext(level) ? "Next" : "Menu";
                return Press(screen?.Transform.Find(way)?.GameObject);
            default:
                return default;
        }
    }

    /// <summary>Call after each frame; false once the asked number of levels is finished or the run hangs.</summary>
    public bool AfterStep()
    {
        var now = _engine.Clock.RealtimeSinceStartup;
        if (now - _progressAt >= StallSeconds)
        {
            Log.Error($"autoplay: no level finished in {StallSeconds / 60:0} minutes of game time in scene {_engine.Scenes.ActiveScene.BuildIndex}; stopping");
            Stalled = true;
            return false;
        }
        _sceneFrames++;
        if (_engine.Scenes.ActiveScene != _scene)
        {
            _scene = _engine.Scenes.ActiveScene;
            _sceneFrames = 0;
            _reported = false;
            if (_scene.BuildIndex >= SceneIndex.FirstLevel)
            {
                _bot.Attach();
                _chores.Attach();
            }
            if (_scene.BuildIndex == SceneIndex.MainMenu)
            {
                _menu.Attach(_wonSinceMenu && _options.Shop);
                _wonSinceMenu = false;
                _throughMenu = true;
            }
        }
        if (_reported || _bot.Level is not { LevelOver: true } finished || _scene.BuildIndex < SceneIndex.FirstLevel) return true;
        _reported = true;
        _progressAt = now;
        if (_chores.Boosted is { } booster)
        {
            Ledger.AddItem(booster, -1);
            _output.WriteLine($"booster: used {booster}, owns {InventoryManager.GetItem(booster)?.GetCount() ?? 0}");
        }
        if (_chores.Fitted is { } module)
        {
            Ledger.AddItem(module, -1);
            _output.WriteLine($"module: fitted {module}, owns {InventoryManager.GetItem(module)?.GetCount() ?? 0}");
        }
        _output.WriteLine(AutoplayRun.Summary(finished));
        if (finished.WinAct && _scene.BuildIndex != SceneIndex.Tutorial) _menu.NextLevel = finished.Level + 1;
        _wonSinceMenu |= finished.WinAct;
        // What the level paid per verdict, and what its end screen shows it paid on top.
        var screen = (finished.WinAct ? finished.WinMenu : finished.FailMenu)?.GetComponent<LevelEndScreen>();
        Ledger.Add(Currency.Gold, finished.GoldPlus + (screen?.GoldI ?? 0));
        Ledger.Add(Currency.Silver, finished.SilverPlus + (screen?.SilverI ?? 0));
        _finished++;
        return _options.Levels is not { } levels || _finished < levels;
    }

    /// <summary>
    /// After a win: a run that came through the menu (or shops) goes back to it to start the next level
    /// there, and to shop, after every odd level, and takes Next after every even one, as players do.
    /// </summary>
    private bool TakesNext(LevelController won) => !(_throughMenu || _options.Shop) || won.Level % 2 == 0;

    private static InputFrame Press(GameObject? button) =>
        button is { ActiveInHierarchy: true } ? InputFrame.Click(UiSystem.CenterOf(button)) : default;
}
