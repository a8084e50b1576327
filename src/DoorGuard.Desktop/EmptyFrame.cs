using System.Diagnostics;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>
/// The yardstick of the window benchmark: after each game frame, an empty frame (cleared and presented)
/// drawn in the same window and timed the same way, so both meet the same machine at the same moment.
/// </summary>
public sealed class EmptyFrame : IWindowGuest
{
    public readonly record struct Pair(GameFrame Game, double EmptyMilliseconds);

    public List<Pair> Frames { get; } = [];

    /// <summary>Called between frames, before the empty one; the benchmark drives the game from here.</summary>
    public Action<GameFrame>? BetweenFrames { get; init; }

    public void AfterFrame(in GameFrame frame)
    {
        BetweenFrames?.Invoke(frame);
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Frames.Add(new Pair(frame, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
    }

    public void Dispose() { }
}
