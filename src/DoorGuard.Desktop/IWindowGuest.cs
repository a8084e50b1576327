namespace DoorGuard.Desktop;

/// <summary>Draws its own frame in the host's window after each game frame, as the benchmark's bare loop does.</summary>
public interface IWindowGuest : IDisposable
{
    void AfterFrame(GameFont font);
}
