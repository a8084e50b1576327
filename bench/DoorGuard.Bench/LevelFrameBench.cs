using BenchmarkDotNet.Attributes;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
namespace DoorGuard.Bench;

/// <summary>One frame of a level in steady play: a full queue at the door, one person waiting in the scanner.</summary>
[MemoryDiagnoser]
public class LevelFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Use(new LevelSilentLog());
        var engine = new GameEngine(new EngineOptions { Stores = SaveStores.InMemory(), Seed = 1 });
        StartScene.Load(engine, SceneIndex.FirstLevel, level: 1);
        _host = new HeadlessHost(engine);
        _host.Step();
        var gc = GameObject.Find("GameController")!.GetComponent<LevelController>()!;
        var queue = gc.Spawner!.Queue!;
        // The line would fail the level long before the queue fills; the person in the scanner just waits.
        if (!_host.RunUntil(() =>
            {
                gc.StopTimerFall();
                return gc.CurCharacter is not null && queue.Characters.Count == queue.MaxGroup;
            }, 60 * 60))
            throw new InvalidOperationException("the queue never filled");
        _host.Run(600);
    }

    [Benchmark]
    public void Step() => _host.Step();
}
