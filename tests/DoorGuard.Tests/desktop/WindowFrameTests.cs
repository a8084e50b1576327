/*
 * Checks that a steady window frame allocates no managed memory and that the off-screen camera
 * draws no shape lying wholly outside its texture. The constructor plays a level until its queue
 * is full. Frames then repeats one window frame: step the game, draw off screen, draw the screen.
 * The tests read the result from the shared recording.
 */
using DoorGuard.Desktop;
using DoorGuard.Tests.Scenes.Level;

namespace DoorGuard.Tests.Desktop;

/// <summary>The window's frame, step and drawing, with the renderer drawing into a recording instead of the GPU.</summary>
public sealed class WindowFrameTests
{
    private const int WantedSize = 320;

    private readonly LevelRun _level = new();
    private readonly DrawRecording _recording = new();
    private readonly Renderer _renderer;
    private readonly Letterbox _box = Letterbox.Fit(1280, 720);
    /// <summary>
    /// Counts on across calls to Frames, so the renderer gets a new, rising number for each frame,
    /// starting at 1.
    /// </summary>
    private int _frame;

    public WindowFrameTests()
    {
        _renderer = new Renderer(_recording);
        var queue = _level.Gc.CS!.queue!;
        // Waits at most 3600 frames. The condition also has a side effect: it stops the timer's
        // fall each time it is checked.
        Assert.True(_level.Host.RunUntil(() =>
        {
            _level.Gc.StopTimerFall();
            return _level.Gc.CurCharacter is not null && queue.characters.Count == queue.MaxGroup;
        }, 60 * 60), "the queue never filled");
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _level.Host.Step();
            _renderer.DrawOffScreen(_level.Run.Engine, ++_frame);
            _renderer.DrawScreen(_level.Run.Engine, _box);
        }
    }

    [Fact]
    public void A_steady_window_frame_allocates_nothing()
    {
        // These frames are not measured, so buffers and caches that fill on first use do not
        // count.
        Frames(400);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        // Taken before the asserts, whose delegates may allocate. The counter covers this thread
        // only.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A frame that drew nothing would also allocate nothing, so labels and both kinds of fan
        // must be present.
        Assert.NotEmpty(_recording.Labels);
        Assert.Contains(_recording.Fans, fan => !fan.OffScreen);
        Assert.Contains(_recording.Fans, fan => fan.OffScreen);
    }

    [Fact]
    public void The_wanted_camera_draws_only_what_touches_its_texture()
    {
        Frames(2);

        var offScreen = _recording.Fans.Where(fan => fan.OffScreen).ToList();
        // Assert.All passes on an empty list, so this check has to come first.
        Assert.NotEmpty(offScreen);
        Assert.All(offScreen, fan =>
        {
            var points = _recording.Points.GetRange(fan.First, fan.Count);
            // The fan's bounding box must meet the square from 0 to 320: x from -50 to 10 passes,
            // x from -50 to -1 fails.
            Assert.True(points.Max(p => p.X) >= 0f && points.Min(p => p.X) <= WantedSize && points.Max(p => p.Y) >= 0f && points.Min(p => p.Y) <= WantedSize,
                "a shape wholly outside the wanted camera's texture was drawn");
        });
    }
}
