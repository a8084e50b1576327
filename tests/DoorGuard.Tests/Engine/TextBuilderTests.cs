/*
 * Checks that Text.Write, given a pattern with a number or an interpolated string, yields the same
 * characters as .NET formatting under the invariant culture. One test also holds it to zero heap
 * allocation once the label has been written to, which lets counters be rewritten during play
 * without feeding the garbage collector.
 */
using System.Globalization;
using DoorGuard.Engine;
namespace DoorGuard.Tests.Engine;

public sealed class TextBuilderTests
{
    [Theory]
    [InlineData("Level {0}", 7)]
    [InlineData("{0}s", 12)]
    [InlineData("Уровень {0}", 100)]
    [InlineData("no placeholder", 3)]
    public void A_caption_with_a_number_reads_as_string_format_writes_it(string pattern, int value)
    {
        var label = new Text();
        label.Write(pattern, value);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, pattern, value), label.Value);
    }

    [Theory]
    [InlineData("Average wait: {0:0.00} s", 0.5f)]
    [InlineData("3 stars below {0:0.00} s", 12.345f)]
    [InlineData("{0}", -1.25f)]
    public void A_caption_with_a_formatted_number_reads_as_string_format_writes_it(string pattern, float value)
    {
        var label = new Text();
        label.Write(pattern, value);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, pattern, value), label.Value);
    }

    [Fact]
    public void An_interpolated_text_reads_as_the_invariant_string_would()
    {
        var (judged, quota, seconds, when) = (7, 20, 1.5f, new DateTime(2026, 12, 23, 1, 2, 3));
        var label = new Text();
        // The holes cover ints, a float, a date with its own format, an enum, a null, which adds
        // nothing, and a plain string.
        label.Write($"{judged} / {quota}, {seconds} s at {when:yyyy-MM-dd HH:mm:ss}, {InputAction.Left} {(object?)null}{"!"}");
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{judged} / {quota}, {seconds} s at {when:yyyy-MM-dd HH:mm:ss}, {InputAction.Left} {(object?)null}{"!"}"), label.Value);
    }

    [Fact]
    public void A_text_longer_than_the_first_buffer_is_written_whole()
    {
        // 200 words of 4 letters and 199 spaces make 999 characters, and the number brings the
        // text to 1001.
        var words = string.Join(' ', Enumerable.Repeat("word", 200));
        var label = new Text();
        label.Write($"{words}{42}");
        Assert.Equal(words + "42", label.Value);
    }

    [Fact]
    public void A_counter_rewritten_with_new_numbers_allocates_nothing()
    {
        // Both forms of Write run once before the count starts, so that first-use costs such as
        // buffers stay out of the measurement.
        var label = new Text();
        label.Write($"{9} / {20}");
        label.Write("{0:0.00} s", 1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 10; i < 1000; i++) label.Write($"{i} / {20}");
        label.Write("{0:0.00} s", 12.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Value is read only after the measurement, so a string made by reading it could not count
        // against Write.
        Assert.Equal("12.50 s", label.Value);
    }
}
