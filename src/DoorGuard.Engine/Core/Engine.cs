namespace DoorGuard.Engine;

/// <summary>One run of the game: the scene objects, the clock, the stores and the services.</summary>
public sealed class GameEngine
{
    private static GameEngine? _current;

    public static GameEngine Current => _current ?? throw new InvalidOperationException("no engine is running");

    public GameEngine(EngineOptions options)
    {
        _current = this;
        Stores = options.Stores;
        Services = options.Services;
        Settings = options.Settings;
        Random = new GameRandom(options.Seed);
        Objects = new ObjectRegistry();
        Routines = new RoutineRunner(Clock);
        Scenes = new SceneManager(Objects);
        Gui = new ImmediateGui(Input);
        var start = options.Now ?? DateTime.Now;
        WallClock = options.WallClockFollowsMachine
            ? new WallClock(() => DateTime.Now)
            : new WallClock(() => WallClock.Shift(start, TimeSpan.FromSeconds(Clock.RealtimeSinceStartup)));
        WallClock.Set(start);
        Services.Attach(this);
    }

    public SaveStores Stores { get; }
    public ServiceSet Services { get; }
    public GameSettings Settings { get; }
    public GameRandom Random { get; }
    public Clock Clock { get; } = new();
    /// <summary>Local date and time, for what runs on the calendar (the timed gift).</summary>
    public WallClock WallClock { get; }
    public GameInput Input { get; } = new();
    public ObjectRegistry Objects { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; } = new();
    public SceneManager Scenes { get; }
    public DrawingSet Drawing { get; } = new();
    public UiSystem Ui { get; } = new();
    /// <summary>Immediate-mode buttons of test tools, asked for anew every frame.</summary>
    public ImmediateGui Gui { get; }

    /// <summary>Runs one frame in the engine's fixed order.</summary>
    public void Step(float deltaTime, in InputFrame input)
    {
        _current = this;
        Clock.Advance(deltaTime);
        Scenes.ApplyPendingLoad();
        Input.Sample(input);
        Gui.BeginFrame();
        Ui.Dispatch(Input);
        Objects.StartAndUpdate();
        Routines.Resume();
        Tweens.Advance(Clock.DeltaTime);
        Objects.DestroyPending();
        AudioSystem.Current.Mix(Clock.UnscaledDeltaTime);
    }
}
