namespace DoorGuard.Platform;

/// <summary>Where log lines go: the console and a file in play, a list in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
