using System.Diagnostics;

namespace DoorGuard.LeaderboardLoad;

/// <summary>Runs one operation a fixed number of times from a number of concurrent callers and keeps each call's time.</summary>
public static class Latencies
{
    /// <summary>Each call's time in stopwatch ticks; each call gets the caller's number and a running index.</summary>
    public static async Task<long[]> MeasureAsync(int requests, int concurrency, Func<int, int, Task> call, CancellationToken stop)
    {
        var times = new long[requests];
        var next = -1;
        var callers = Enumerable.Range(0, concurrency).Select(async caller =>
        {
            int index;
            while ((index = Interlocked.Increment(ref next)) < requests)
            {
                stop.ThrowIfCancellationRequested();
                var started = Stopwatch.GetTimestamp();
                await call(caller, index);
                times[index] = Stopwatch.GetTimestamp() - started;
            }
        });
        await Task.WhenAll(callers);
        return times;
    }

    /// <summary>The 99th percentile of the times, in milliseconds.</summary>
    public static double P99(List<long> times)
    {
        times.Sort();
        return times[(int)Math.Ceiling(times.Count * 0.99) - 1] * 1000.0 / Stopwatch.Frequency;
    }
}
