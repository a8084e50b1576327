using DoorGuard.Engine;

namespace DoorGuard.Bench;

/// <summary>Drops log lines, so the console does not weigh on the measured frames.</summary>
public sealed class LevelSilentLog : ILogSink
{
    public void Write(LogLevel level, ReadOnlySpan<char> message) { }
}
