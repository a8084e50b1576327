using BenchmarkDotNet.Attributes;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Flow;
namespace DoorGuard.Bench;

/// <summary>A whole level 100 played headless by the bot, from scene load to the win.</summary>
[MemoryDiagnoser]
[SimpleJob(BenchmarkDotNet.Engines.RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5)]
public class LevelRunBench
{
    [GlobalSetup]
    public void Setup() => Log.Use(new LevelSilentLog());

    [Benchmark]
    public int Level100()
    {
        var engine = new GameEngine(new EngineOptions { Stores = SaveStores.InMemory(), Seed = 1 });
        StartScene.Load(engine, Flow.SceneIndex.FirstLevel, level: 100);
        return AutoplayRun.Run(engine, new AutoplayOptions { Levels = 1 }, TextWriter.Null);
    }
}
