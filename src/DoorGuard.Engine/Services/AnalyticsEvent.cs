namespace DoorGuard.Engine;

/// <summary>One reported event as the local analytics service records it.</summary>
public sealed record AnalyticsEvent(string Name, float? ValueToSum, IReadOnlyDictionary<string, object> Parameters, DateTimeOffset Time);
