namespace DoorGuard.Platform;

/// <summary>One run of the game: the scene objects, the clock, the stores and the services.</summary>
public sealed partial class Engine
{
    private static Engine? _current;

    public static Engine Current => _current ?? throw new InvalidOperationException("no engine is running");

    public SaveStores Stores { get; }

    public Engine(EngineOptions options)
    {
        Stores = options.Stores;
        _current = this;
    }
}
