using System.Diagnostics;

namespace DoorGuard.Desktop;

/// <summary>Keeps the frame rate and measures frames itself, so the work of a frame is timed apart from the wait.</summary>
public sealed class FramePacer
{
    /// <summary>A longer frame (a dragged window, a stop in the debugger) counts as this long, so the game does not leap ahead.</summary>
    public const float LongestFrame = 1f / 3f;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart;
    private double _previousStart;

    /// <summary>Seconds from the previous frame's start to this one's, at most <see cref="LongestFrame"/>.</summary>
    public float BeginFrame()
    {
        _previousStart = _frameStart;
        _frameStart = _clock.Elapsed.TotalSeconds;
        return _previousStart == 0 ? 1f / 60f : Math.Min((float)(_frameStart - _previousStart), LongestFrame);
    }

    /// <summary>Milliseconds spent since the frame began.</summary>
    public double WorkMilliseconds => (_clock.Elapsed.TotalSeconds - _frameStart) * 1000.0;

    /// <summary>Waits out the rest of the frame; 0 frames per second means no wait.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0) return;
        var end = _frameStart + 1.0 / framesPerSecond;
        var left = end - _clock.Elapsed.TotalSeconds;
        // Sleep most of the way, then spin, since sleeps overshoot by about a millisecond.
        if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        while (_clock.Elapsed.TotalSeconds < end) Thread.SpinWait(50);
    }
}
