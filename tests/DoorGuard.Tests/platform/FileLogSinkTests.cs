/*
 * Checks that FileLogSink writes a line to its file and passes it on, and that TryOpen returns the
 * next sink itself when the file cannot be opened. Collector is that next sink and keeps the
 * formatted lines in memory.
 */
using DoorGuard.Platform;

namespace DoorGuard.Tests.Platform;

public sealed class FileLogSinkTests
{
    [Fact]
    public void Lines_go_to_the_file_and_on_and_an_unusable_path_falls_back_to_the_next_sink()
    {
        using var folder = new TempFolder();
        var next = new Collector();
        var path = Path.Combine(folder.Path, "logs", "game.log");
        // The sink is disposed before the file is read back, so the line is written out and the
        // file is closed.
        using (var sink = (FileLogSink)FileLogSink.TryOpen(path, next)) sink.Write(LogLevel.Error, "bad save");
        Assert.EndsWith("[error] bad save", File.ReadAllText(path).TrimEnd());
        Assert.Equal(["[error] bad save"], next.Lines);

        // The parent of this path is the log file just written, not a folder, so opening it must
        // fail.
        var blocked = Path.Combine(path, "under-a-file.log");
        Assert.Same(next, FileLogSink.TryOpen(blocked, next));
        Assert.StartsWith("[warn] no log file at", next.Lines[^1]);
    }

    private sealed class Collector : ILogSink
    {
        public List<string> Lines { get; } = [];
        public void Write(LogLevel level, string message) => Lines.Add(LogFormat.Line(level, message));
    }
}
