using DoorGuard.Platform;

namespace DoorGuard.Desktop;

/// <summary>Builds the run the options describe: the engine, its stores and scenes, and the first scene to load.</summary>
public static class GameStart
{
    public static Engine CreateEngine(LaunchOptions options)
    {
        var engine = new Engine(new EngineOptions
        {
            Stores = SaveStores.InMemory(),
            Seed = options.Seed ?? Environment.TickCount,
        });
        Scenes.LevelScenes.Register(engine.Scenes);
        engine.Scenes.LoadScene(options.Scene);
        return engine;
    }
}
