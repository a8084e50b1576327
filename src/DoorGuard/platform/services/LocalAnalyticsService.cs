using System.Text.Json;

namespace DoorGuard.Platform;

/// <summary>
/// Analytics kept on this machine: every event is appended as one JSON line (name, parameters, time)
/// to a file in the data folder, and kept in memory for whoever wants to look.
/// </summary>
public sealed class LocalAnalyticsService(string? filePath) : IAnalyticsService
{
    public const string ActivationEvent = "app_activation";

    private readonly List<AnalyticsEvent> _events = [];

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitComplete, Action<bool> onGameShown)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => Record(new AnalyticsEvent(ActivationEvent, null, new Dictionary<string, object>(), DateTimeOffset.Now));

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Record(new AnalyticsEvent(name, valueToSum, new Dictionary<string, object>(parameters), DateTimeOffset.Now));

    private void Record(AnalyticsEvent analyticsEvent)
    {
        _events.Add(analyticsEvent);
        if (filePath is null) return;
        try
        {
            var line = JsonSerializer.Serialize(new
            {
                name = analyticsEvent.Name,
                valueToSum = analyticsEvent.ValueToSum,
                parameters = analyticsEvent.Parameters,
                time = analyticsEvent.Time.ToString("O"),
            });
            File.AppendAllText(filePath, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics event {analyticsEvent.Name} not written: {error.Message}");
        }
    }
}
