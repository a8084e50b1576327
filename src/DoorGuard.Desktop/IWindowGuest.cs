namespace DoorGuard.Desktop;

/// <summary>Draws its own frame in the host's window after each game frame, as the benchmark's empty frame does.</summary>
public interface IWindowGuest : IDisposable
{
    void AfterFrame(in GameFrame frame);
}
