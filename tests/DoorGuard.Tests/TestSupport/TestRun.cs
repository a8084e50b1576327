/*
 * Builds a GameEngine from optional parts, putting in-memory stores, default settings, an empty
 * service set or seed 1 where a test gives none, then wraps it in the HeadlessHost that steps its
 * frames.
 */
using DoorGuard.Engine;

namespace DoorGuard.Tests.TestSupport;

/// <summary>A fresh engine over in-memory stores, stepped headless.</summary>
public sealed class TestRun
{
    public TestRun(int seed = 1, SaveStores? stores = null, GameSettings? settings = null, DateTime? now = null, ServiceSet? services = null)
    {
        Engine = new GameEngine(new EngineOptions
        {
            Stores = stores ?? SaveStores.InMemory(), Seed = seed, Settings = settings ?? new GameSettings(), Now = now, Services = services ?? new ServiceSet(),
        });
        Host = new HeadlessHost(Engine);
    }

    public GameEngine Engine { get; }
    public HeadlessHost Host { get; }
}
