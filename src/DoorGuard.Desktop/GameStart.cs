using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Ui;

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
    public static (SaveSession? Session, GameEngine? Engine) Begin(LaunchOptions options)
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

    public static GameEngine CreateEngine(LaunchOptions options, SaveFile save, GameSettings settings, IUrlOpener urls)
    {
        var engine = new GameEngine(new EngineOptions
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
                Clipboard = options.Headless ? new LocalClipboard() : new DesktopClipboard(),
                Notifications = new LocalNotificationScheduler(options.Headless ? null : NotifySend.Find()),
                Leaderboard = LeaderboardAddress.Of(options, settings) is { } board
                    // Headless nobody could type a name: the default one is taken.
                    ? new HttpLeaderboardService(new LeaderboardClient(board), options.PlayerName, nameByDefault: options.Headless)
                    : new LocalLeaderboardService(),
            },
        });
        if (options.Language is { } code && Localization.TryParse(code, out var language)) Localization.Set(language);
        // The rate the player chose (30 on a fresh save) holds from the first frame, not only once the menu's settings have started.
        engine.Clock.TargetFrameRate = save.Stores.Plain.GetInt(Economy.PlainKeys.FpsCount) != 0 ? HighFrameRate : LowFrameRate;
        // Every button reads this preset; its first read compiles the asset readers, better done while the window opens than in the first frame.
        Ui.ButtonEffectPresets.Get(Ui.ButtonEffectPresets.Button);
        Flow.StartScene.Load(engine, options.Scene, options.Level);
        SaveNotice.Attach();
        return engine;
    }
}
