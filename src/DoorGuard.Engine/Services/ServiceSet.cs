/*
 * Holds the services a run talks to, each with a local default that an object initializer can
 * replace. Attach then hands the engine to the ads, notification, leaderboard and purchase
 * services, in that order, where they implement IRunService.
 */
namespace DoorGuard.Engine;

/// <summary>The outside services of a run; a host swaps in what its machine offers.</summary>
public sealed class ServiceSet
{
    /// <summary>
    /// Property initializers run first, so a local default is built even when a host replaces it.
    /// </summary>
    public IAnalyticsService Analytics { get; init; } = new LocalAnalyticsService(null);
    public IUrlOpener Urls { get; init; } = new LoggingUrlOpener();
    public IClipboard Clipboard { get; init; } = new LocalClipboard();
    public IRewardedVideoService Ads { get; init; } = new LocalRewardedVideoService();
    public INotificationScheduler Notifications { get; init; } = new LocalNotificationScheduler(null);
    public ILeaderboardService Leaderboard { get; init; } = new LocalLeaderboardService();
    public ApplicationService Application { get; init; } = new();
    public IPurchaseService Purchases { get; init; } = new LocalPurchaseService();

    /// <summary>
    /// A service that needs no engine simply does not implement IRunService and is passed over.
    /// </summary>
    internal void Attach(GameEngine engine)
    {
        if (Ads is IRunService ads) ads.Attach(engine);
        if (Notifications is IRunService notifications) notifications.Attach(engine);
        if (Leaderboard is IRunService leaderboard) leaderboard.Attach(engine);
        if (Purchases is IRunService purchases) purchases.Attach(engine);
    }
}
