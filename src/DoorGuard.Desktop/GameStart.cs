using DoorGuard.Platform;
using DoorGuard.Services;

namespace DoorGuard.Desktop;

/// <summary>Builds the run the options describe: the engine, its save, settings, services and scenes, and the first scene to load.</summary>
public static class GameStart
{
    public const string AnalyticsFileName = "analytics.jsonl";
    public const int LowFrameRate = 30;
    public const int HighFrameRate = 60;

    /// <summary>The settings beside the executable.</summary>
    public static GameSettings LoadSettings() => GameSettings.Load(AppContext.BaseDirectory);

    /// <summary>The save with its folder lock (null when another copy holds the folder), and the engine over it unless only the save is to be printed.</summary>
    public static (SaveSession? Session, Engine? Engine) Begin(LaunchOptions options)
    {
        var settings = LoadSettings();
        var session = SaveSession.Open(options, settings);
        if (session is null || options.Save) return (session, null);
        try
        {
            IUrlOpener urls = options.Headless ? new LoggingUrlOpener() : new DesktopUrlOpener();
            return (session, CreateEngine(options, session.Save, settings, urls));
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }

    public static Engine CreateEngine(LaunchOptions options, SaveFile save, GameSettings settings, IUrlOpener urls)
    {
        var engine = new Engine(new EngineOptions
        {
            Stores = save.Stores,
            Seed = options.Seed ?? Environment.TickCount,
            Settings = settings,
            Now = options.Now,
            WallClockFollowsMachine = !options.Headless,
            Services = new ServiceSet
            {
                Analytics = new LocalAnalyticsService(Path.Combine(options.DataDirectory, AnalyticsFileName)),
                Urls = urls,
                Notifications = new LocalNotificationScheduler(options.Headless ? null : NotifySend.Find()),
            },
        });
        if (options.Language is { } code && Localization.TryParse(code, out var language)) Localization.Set(language);
        // The rate the player chose (30 on a fresh save) holds from the first frame, not only once the menu's settings have started.
        engine.Clock.TargetFrameRate = save.Stores.Plain.GetInt(Economy.PlainKeys.FpsCount) != 0 ? HighFrameRate : LowFrameRate;
        // Every button reads this preset; its first read compiles the asset readers, better done while the window opens than in the first frame.
        Flow.TweenBtnPresets.Get(Flow.TweenBtnPresets.Button);
        Scenes.StartScene.Load(engine, options.Scene, options.Level);
        return engine;
    }
}
