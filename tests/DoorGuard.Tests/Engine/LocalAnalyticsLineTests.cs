/*
 * Checks the analytics service at two levels: the text of a single event line, and what reaches
 * the file and memory as events are logged. Line is compared with the general JSON serializer's
 * output. The other tests log through a service on a temporary file or on a device that refuses
 * writes, then read back the file, the service's Events or the log.
 */
using System.Text.Json;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Engine;

public class LocalAnalyticsLineTests
{
    /// <summary>
    /// The rows stress escaping (Cyrillic, quotes, angle brackets, an ampersand) and number
    /// formatting. 0.30000001192092896 is 0.3f widened to double, so a writer that narrowed it to
    /// float would print fewer digits; 1234567890123 does not fit an int.
    /// </summary>
    public static TheoryData<string, float?, object?> Values => new()
    {
        { "level", null, 12 },
        { "level", 2.5f, true },
        { "уровень \"<3>\"", 0.1f, "пройден & <b>" },
        { "big", 1e9f, 1234567890123L },
        { "fraction", -0.3f, 0.30000001192092896 },
        { "short", null, 1.25f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void TheLineIsWhatTheGeneralSerializerWrites(string name, float? valueToSum, object? value)
    {
        var parameters = new Dictionary<string, object> { ["fb_content_id"] = value!, ["second"] = "x" };
        var time = new DateTimeOffset(2024, 5, 6, 7, 8, 9, 123, TimeSpan.FromHours(3));
        // The comparison is of text, so property order counts: the anonymous type gives name,
        // valueToSum, parameters, time. The "O" format keeps seven fraction digits and the offset,
        // here 2024-05-06T07:08:09.1230000+03:00.
        var expected = JsonSerializer.Serialize(new { name, valueToSum, parameters, time = time.ToString("O") });

        Assert.Equal(expected, LocalAnalyticsService.Line(new AnalyticsEvent(name, valueToSum, parameters, time)));
    }

    [Fact]
    public void EachEventIsOneLineOfTheFile()
    {
        using var folder = new TempFolder();
        var path = folder.File("analytics.jsonl");
        var service = new LocalAnalyticsService(path);

        service.ActivateApp();
        service.LogAppEvent("level", null, new Dictionary<string, object> { ["fb_content_id"] = 3, ["fb_success"] = false });

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var level = JsonDocument.Parse(lines[1]);
        Assert.Equal("level", level.RootElement.GetProperty("name").GetString());
        Assert.Equal(3, level.RootElement.GetProperty("parameters").GetProperty("fb_content_id").GetInt32());
        Assert.False(level.RootElement.GetProperty("parameters").GetProperty("fb_success").GetBoolean());
    }

    [Fact]
    public void The_file_rotates_as_the_log_does_keeping_one_older_file_and_every_line_whole()
    {
        using var folder = new TempFolder();
        var path = folder.File("analytics.jsonl");
        const int rotateBytes = 2000;
        var service = new LocalAnalyticsService(path, rotateBytes);
        // At roughly 100 bytes a line, 200 events come to some 20,000 bytes, ten times the limit.
        // The file must therefore rotate repeatedly, and each rotation has to replace the older
        // file rather than add another.
        for (var i = 0; i < 200; i++) service.LogAppEvent("level", null, new Dictionary<string, object> { ["fb_content_id"] = i });

        Assert.Equal(["analytics.jsonl", "analytics.jsonl.1"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        Assert.InRange(new FileInfo(path).Length, 1, rotateBytes);
        Assert.InRange(new FileInfo(RotatingFile.OlderFile(path)).Length, 1, rotateBytes);
        // Both files hold whole events, and the older one ends just before the newest begins.
        int[] ids = [.. File.ReadAllLines(RotatingFile.OlderFile(path)).Concat(File.ReadAllLines(path))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("parameters").GetProperty("fb_content_id").GetInt32())];
        // The older file is read first, so the ids must climb without a gap and end at 199. With
        // 36 surviving lines they would be 164 to 199; a lost, repeated or split line breaks the
        // run.
        Assert.Equal(Enumerable.Range(200 - ids.Length, ids.Length), ids);
    }

    [Fact]
    public void On_a_full_disk_events_are_dropped_from_the_file_said_once_and_kept_in_memory()
    {
        // Writes to this device fail for lack of space. Where it does not exist the test fails
        // outright instead of passing without having checked anything.
        if (!File.Exists("/dev/full")) Assert.Fail("this test needs /dev/full, a device that is always full");
        using var log = new ListLogSink();
        var service = new LocalAnalyticsService("/dev/full");
        for (var i = 0; i < 3; i++) service.ActivateApp();

        Assert.Equal(3, service.Events.Count);
        // Three events fail to be written, yet Assert.Single allows one log line.
        Assert.StartsWith("[error] the analytics file /dev/full cannot be written", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_long_session_keeps_only_the_latest_events_in_memory_and_every_one_in_the_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("analytics.jsonl");
        var service = new LocalAnalyticsService(path);
        // Overfills the memory three times and stops off a multiple of the capacity. With a
        // capacity of 100, 305 events would be logged and ids 205 to 304 kept.
        var reported = LocalAnalyticsService.RecentCapacity * 3 + 5;
        for (var i = 0; i < reported; i++) service.LogAppEvent("level", null, new Dictionary<string, object> { ["fb_content_id"] = i });

        Assert.Equal(LocalAnalyticsService.RecentCapacity, service.Events.Count);
        Assert.Equal(Enumerable.Range(reported - LocalAnalyticsService.RecentCapacity, LocalAnalyticsService.RecentCapacity),
            service.Events.Select(e => (int)e.Parameters["fb_content_id"]));
        Assert.Equal(reported, File.ReadAllLines(path).Length);
    }
}
