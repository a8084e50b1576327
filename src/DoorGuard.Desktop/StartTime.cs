using DoorGuard.Engine;

namespace DoorGuard.Desktop;

/// <summary>The value of --now: a local time in the wall clock's text form.</summary>
public static class StartTime
{
    public const int BadValueExit = CommandLine.BadValue;

    /// <summary>False only for a value that was given and does not read as a time.</summary>
    public static bool TryRead(string? value, out DateTime? start)
    {
        start = null;
        if (value is null) return true;
        if (!WallClock.TryParse(value, out var time)) return false;
        start = time;
        return true;
    }

    public static int Reject(string option)
    {
        Console.Error.WriteLine($"{option}: expected a local time as \"{WallClock.Format}\"");
        return BadValueExit;
    }
}
