using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text;

namespace DoorGuard.Engine;

/// <summary>
/// Analytics kept on this machine: every event is appended as one JSON line (name, parameters, time)
/// to a file in the data folder, rotated as the log is. Only the latest events stay in memory, for whoever
/// wants to look: a long session would otherwise keep every event it ever reported.
/// </summary>
public sealed class LocalAnalyticsService(string? filePath, long rotateBytes = RotatingFile.RotateBytes) : IAnalyticsService
{
    public const string ActivationEvent = "app_activation";
    /// <summary>How many of the latest events <see cref="Events"/> keeps.</summary>
    public const int RecentCapacity = 256;

    private readonly List<AnalyticsEvent> _events = [];
    private readonly RotatingFile? _file = filePath is null ? null : new RotatingFile(filePath, error =>
        Log.Error($"the analytics file {filePath} cannot be written ({error}); events it cannot take are dropped from it"), rotateBytes);

    /// <summary>The latest events, oldest first, at most <see cref="RecentCapacity"/>.</summary>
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
        if (_events.Count == RecentCapacity) _events.RemoveAt(0);
        _events.Add(analyticsEvent);
        _file?.Append(Encoding.UTF8.GetBytes(Line(analyticsEvent) + "\n"));
    }

    /// <summary>The event as one JSON object, written field by field: the reflecting serializer costs a start-up tens of milliseconds.</summary>
    public static string Line(AnalyticsEvent analyticsEvent)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("name", analyticsEvent.Name);
            json.WritePropertyName("valueToSum");
            WriteValue(json, analyticsEvent.ValueToSum);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in analyticsEvent.Parameters)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
            json.WriteString("time", analyticsEvent.Time.ToString("O"));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int number: json.WriteNumberValue(number); break;
            case long number: json.WriteNumberValue(number); break;
            case float number: json.WriteNumberValue(number); break;
            case double number: json.WriteNumberValue(number); break;
            default: json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
