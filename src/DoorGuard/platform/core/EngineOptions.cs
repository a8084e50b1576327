/*
 * Carries what an Engine is constructed from; callers must set Stores, the rest default.
 */
namespace DoorGuard.Platform;

public sealed class EngineOptions
{
    public required SaveStores Stores { get; init; }
    public int Seed { get; init; }
    public ServiceSet Services { get; init; } = new();
    public GameSettings Settings { get; init; } = new();
}
