using DoorGuard.Platform;

namespace DoorGuard.Desktop;

/// <summary>Builds the run the options describe: the engine, its save, settings, services and scenes, and the first scene to load.</summary>
public static class GameStart
{
    public const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>The settings beside the executable.</summary>
    public static GameSettings LoadSettings() => GameSettings.Load(AppContext.BaseDirectory);

    public static SaveFile OpenSave(LaunchOptions options, GameSettings settings) => SaveFile.Open(options.DataDirectory, settings.SaveKey);

    /// <summary>The save, and the engine over it unless only the save is to be printed.</summary>
    public static (SaveFile Save, Engine? Engine) Begin(LaunchOptions options)
    {
        var settings = LoadSettings();
        var save = OpenSave(options, settings);
        if (options.Save) return (save, null);
        try
        {
            IUrlOpener urls = options.Headless ? new LoggingUrlOpener() : new DesktopUrlOpener();
            return (save, CreateEngine(options, save, settings, urls));
        }
        catch
        {
            save.Dispose();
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
        Scenes.GameScenes.Register(engine.Scenes);
        engine.Scenes.LoadScene(options.Scene);
        return engine;
    }
}
