using DoorGuard.Engine;

namespace DoorGuard.Tests.TestSupport;

/// <summary>Captures log lines for a test and restores the previous sink when disposed.</summary>
public sealed class ListLogSink : ILogSink, IDisposable
{
    private readonly ILogSink _previous;

    public ListLogSink() => _previous = Log.Use(this);

    public List<string> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal));

    public void Write(LogLevel level, ReadOnlySpan<char> message) => Lines.Add(LogFormat.Line(level, message));

    public void Dispose() => Log.Use(_previous);
}
