namespace DoorGuard.Engine;

/// <summary>The app-events analytics service.</summary>
public interface IAnalyticsService
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="onGameShown"/> reports whether the game is visible behind the service's own screens.</summary>
    void Initialize(Action onInitComplete, Action<bool> onGameShown);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters);
}
