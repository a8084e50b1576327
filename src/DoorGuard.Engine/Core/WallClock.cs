using System.Globalization;

namespace DoorGuard.Engine;

/// <summary>
/// The local wall-clock time of the run: a time source plus an offset, so a run can start at any
/// moment and tests can move it by hours or days, forwards or backwards.
/// </summary>
public sealed class WallClock(Func<DateTime> source)
{
    /// <summary>How wall-clock times are written as text, in local time.</summary>
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    private TimeSpan _offset;

    public DateTime Now => Shift(source(), _offset);

    public void Set(DateTime now) => _offset = now - source();

    public void Advance(TimeSpan by) => Set(Shift(Now, by));

    /// <summary>The time moved by a span, held at the ends of the calendar rather than failing there.</summary>
    public static DateTime Shift(DateTime time, TimeSpan span)
    {
        if (span > TimeSpan.Zero && DateTime.MaxValue - time < span) return DateTime.MaxValue;
        if (span < TimeSpan.Zero && time - DateTime.MinValue < span.Duration()) return DateTime.MinValue;
        return time + span;
    }

    public static string ToText(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads a time written in <see cref="Format"/>, whatever the machine's culture.</summary>
    public static bool TryParse(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
