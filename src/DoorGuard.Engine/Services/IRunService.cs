namespace DoorGuard.Engine;

/// <summary>A local service that keeps a presence in the run (an overlay, a timer); the engine attaches it as it starts.</summary>
internal interface IRunService
{
    void Attach(GameEngine engine);
}
