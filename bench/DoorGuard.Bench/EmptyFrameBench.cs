using BenchmarkDotNet.Attributes;
using DoorGuard.Bots;
using DoorGuard.Engine;
namespace DoorGuard.Bench;

/// <summary>What the engine itself costs per frame: one step with nothing in the scene.</summary>
[MemoryDiagnoser]
public class EmptyFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new GameEngine(new EngineOptions { Stores = SaveStores.InMemory(), Seed = 1 }));
        _host.Run(10);
    }

    [Benchmark]
    public void Step() => _host.Step();
}
