/*
 * Checks the log sink that writes lines to a file and hands each one on to a next sink. Collector
 * plays that next sink and keeps the formatted lines, so a test can compare what reached the disk
 * with what was passed on. The cases are an ordinary file, a path that cannot be opened, rotation
 * at a size limit and a device that is always full. Each sink is disposed before its file or the
 * collected lines are checked.
 */
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

public sealed class FileLogSinkTests
{
    [Fact]
    public void Lines_go_to_the_file_and_on_and_an_unusable_path_falls_back_to_the_next_sink()
    {
        using var folder = new TempFolder();
        var next = new Collector();
        var path = Path.Combine(folder.Path, "logs", "game.log");
        // The logs folder does not exist yet, so opening has to create it. The cast fails the test
        // if the fallback sink comes back instead.
        using (var sink = (FileLogSink)FileLogSink.TryOpen(path, next)) sink.Write(LogLevel.Error, "bad save");
        Assert.EndsWith("[error] bad save", File.ReadAllText(path).TrimEnd());
        Assert.Equal(["[error] bad save"], next.Lines);

        // game.log is a file, so nothing can be created beneath it. The caller then gets the next
        // sink itself, after a warning.
        var blocked = Path.Combine(path, "under-a-file.log");
        Assert.Same(next, FileLogSink.TryOpen(blocked, next));
        Assert.StartsWith("[warn] no log file at", next.Lines[^1]);
    }

    [Fact]
    public void The_log_rotates_before_it_passes_its_size_keeping_one_older_file()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "game.log");
        const int rotateBytes = 1000;
        using (var sink = new FileLogSink(path, new Collector(), rotateBytes))
        {
            // A hundred lines of at least 49 bytes are far more than 1000, so the log rotates
            // several times and only the two newest files remain.
            for (var i = 0; i < 100; i++) sink.Write(LogLevel.Info, $"line {i:D3} " + new string('x', 40));
        }

        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        var newest = File.ReadAllLines(path);
        var older = File.ReadAllLines(FileLogSink.OlderFile(path));
        // The lines are all equally long, so size divided by count gives the bytes of one line
        // with its ending.
        var lineBytes = new FileInfo(path).Length / newest.Length;
        Assert.InRange(new FileInfo(path).Length, 1, rotateBytes);
        // The older file must be full to within one line, which shows that it rotated only when
        // the next line no longer fitted.
        Assert.InRange(new FileInfo(FileLogSink.OlderFile(path)).Length, rotateBytes - lineBytes, rotateBytes);
        // No line lost at the seam: the older file ends just before the newest begins.
        Assert.EndsWith("line 099 " + new string('x', 40), newest[^1]);
        // If the newest file holds 5 lines, it starts at 095 and the older one must end at 094.
        Assert.EndsWith($"line {99 - newest.Length:D3} " + new string('x', 40), older[^1]);
    }

    [Fact]
    public void A_log_on_a_full_disk_drops_its_lines_says_so_once_and_passes_every_line_on()
    {
        if (!File.Exists("/dev/full")) Assert.Fail("this test needs /dev/full, a device that is always full");
        var next = new Collector();
        using (var sink = new FileLogSink("/dev/full", next))
        {
            sink.Write(LogLevel.Info, "first");
            sink.Write(LogLevel.Error, "second");
            sink.Write(LogLevel.Info, "third");
        }

        // Three lines and one notice. The notice comes first, because the first write already
        // fails.
        Assert.Equal(4, next.Lines.Count);
        Assert.StartsWith("[error] the log file /dev/full cannot be written", next.Lines[0]);
        Assert.Equal(["[info] first", "[error] second", "[info] third"], next.Lines[1..]);
    }

    private sealed class Collector : ILogSink
    {
        public List<string> Lines { get; } = [];
        public void Write(LogLevel level, ReadOnlySpan<char> message) => Lines.Add(LogFormat.Line(level, message));
    }
}
