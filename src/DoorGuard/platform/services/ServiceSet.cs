namespace DoorGuard.Platform;

/// <summary>The outside services of a run; a host swaps in what its machine offers.</summary>
public sealed class ServiceSet
{
    public IAnalyticsService Analytics { get; init; } = new LocalAnalyticsService(null);
    public IUrlOpener Urls { get; init; } = new LoggingUrlOpener();
}
