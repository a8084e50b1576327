namespace DoorGuard.Engine;

/// <summary>Where log lines go: the console and a file in play, a list in tests.</summary>
public interface ILogSink
{
    /// <summary>The message is only valid during the call: it may lie in a buffer the log reuses.</summary>
    void Write(LogLevel level, ReadOnlySpan<char> message);
}
