using System.Globalization;

namespace DoorGuard.Desktop;

/// <summary>Frame times and managed allocations of a run, after a warm-up in which caches fill.</summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 60;
    private const int Capacity = 1 << 16;

    private readonly double[] _milliseconds = new double[Capacity];
    private int _count;
    private int _seen;
    private long _allocatedAtWarmUp;
    private long _allocated;
    private long _lastAllocated;
    private int _quietFrames;
    private long _mostOnOneFrame;

    public void Add(double milliseconds)
    {
        _seen++;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_seen == WarmUpFrames) _allocatedAtWarmUp = allocated;
        var frameBytes = allocated - _lastAllocated;
        _lastAllocated = allocated;
        if (_seen <= WarmUpFrames) return;
        _allocated = allocated - _allocatedAtWarmUp;
        if (frameBytes == 0) _quietFrames++;
        _mostOnOneFrame = Math.Max(_mostOnOneFrame, frameBytes);
        _milliseconds[_count % Capacity] = milliseconds;
        _count++;
    }

    public double Percentile(double fraction)
    {
        var n = Math.Min(_count, Capacity);
        if (n == 0) return 0;
        var sorted = _milliseconds[..n];
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * n) - 1, 0, n - 1)];
    }

    public double BytesPerFrame => _count == 0 ? 0 : (double)_allocated / _count;

    /// <summary>Frames after the warm-up that allocated nothing; the others made objects, loaded a scene or changed a text.</summary>
    public int QuietFrames => _quietFrames;

    /// <summary>The most one frame after the warm-up allocated.</summary>
    public long MostBytesOnOneFrame => _mostOnOneFrame;

    /// <summary>One line of the timings; the allocation figure only makes sense for the run that owns the thread's work.</summary>
    public string Summary(bool withAllocation = true)
    {
        var times = string.Create(CultureInfo.InvariantCulture,
            $"frame time p50 {Percentile(0.5):0.00} ms, p99 {Percentile(0.99):0.00} ms over {_count} frames after {WarmUpFrames} warm-up");
        return withAllocation ? string.Create(CultureInfo.InvariantCulture, $"{times}; managed allocation {BytesPerFrame:0.#} bytes per frame, none in {QuietFrames} of {_count} frames, at most {MostBytesOnOneFrame} bytes on one") : times;
    }
}
