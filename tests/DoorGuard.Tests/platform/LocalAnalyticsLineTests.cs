/*
 * Checks the JSON lines that LocalAnalyticsService writes for analytics events. One test compares
 * Line with JsonSerializer's output character by character, and the other logs through the service
 * and reads the file back.
 */
using System.Text.Json;
using DoorGuard.Platform;

namespace DoorGuard.Tests.Platform;

public class LocalAnalyticsLineTests
{
    /// <summary>
    /// The cases pick values where two writers could differ: a null sum, letters and marks that the
    /// default encoder escapes, fractions, and a long too big for an int.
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
        // ActivateApp writes a line of its own, so the level event is the second one, at index 1.
        Assert.Equal(2, lines.Length);
        using var level = JsonDocument.Parse(lines[1]);
        Assert.Equal("level", level.RootElement.GetProperty("name").GetString());
        Assert.Equal(3, level.RootElement.GetProperty("parameters").GetProperty("fb_content_id").GetInt32());
        Assert.False(level.RootElement.GetProperty("parameters").GetProperty("fb_success").GetBoolean());
    }
}
