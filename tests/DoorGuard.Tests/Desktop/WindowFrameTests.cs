/*
 * Steps a level and draws it off screen and on screen into a recording, mainly to show that frames
 * allocate no managed memory. The constructor plays the shared level until its queue is full, and
 * Frames then repeats step, off-screen drawing and screen drawing in that order. Allocation tests
 * run a warm-up or pick out single frames, then compare the thread's allocation counter before and
 * after. They also check that spawns, verdicts or labels really occurred, since an idle stretch
 * would prove little. The last tests look at what was drawn and in which order.
 */
using DoorGuard.Bots;
using DoorGuard.Desktop;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Tests.Engine.Services;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Desktop;

/// <summary>The window's frame, step and drawing, with the renderer drawing into a recording instead of the GPU.</summary>
public sealed class WindowFrameTests
{
    /// <summary>
    /// The far edge, in pixels, of the square that off-screen shapes are checked against.
    /// </summary>
    private const int WantedSize = 320;

    private readonly LevelRun _level = new();
    private readonly DrawRecording _recording = new();
    private readonly Renderer _renderer;
    private readonly Letterbox _box = Letterbox.Fit(1280, 720);
    /// <summary>
    /// Grows before each drawing, so no two frames of the shared level are drawn under the same
    /// number.
    /// </summary>
    private int _frame;

    public WindowFrameTests()
    {
        _renderer = new Renderer(_recording);
        var queue = _level.Gc.Spawner!.Queue!;
        // The level timer is stopped on each check so that it does not run down while the queue
        // fills. The limit turns a queue that never fills into a failure instead of an endless
        // wait.
        Assert.True(_level.Host.RunUntil(() =>
        {
            _level.Gc.StopTimerFall();
            return _level.Gc.CurCharacter is not null && queue.Characters.Count == queue.MaxGroup;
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
        // The warm-up lets one-time work, such as compiling methods and growing lists, happen
        // before the measurement.
        Frames(400);

        // This counter only grows and covers this thread alone, so a garbage collection in between
        // cannot hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // These checks show that the measured frames had labels and both kinds of shape to draw,
        // so the zero does not come from an empty picture.
        Assert.NotEmpty(_recording.Labels);
        Assert.Contains(_recording.Fans, fan => !fan.OffScreen);
        Assert.Contains(_recording.Fans, fan => fan.OffScreen);
    }

    [Fact]
    public void Window_frames_where_persons_spawn_allocate_nothing()
    {
        var level = new LevelRun(level: 100, seed: 3);
        var frame = 0;

        // The callback only draws; it must not step the level as well.
        var (allocated, spawns) = SteadyFrameTests.PlaySpawnFrames(level, () =>
        {
            _renderer.DrawOffScreen(level.Run.Engine, ++frame);
            _renderer.DrawScreen(level.Run.Engine, _box);
        });

        Assert.Equal(0, allocated);
        Assert.True(spawns >= 10, $"only {spawns} persons spawned while measured");
    }

    [Fact]
    public void Every_window_frame_of_a_level_the_bot_plays_allocates_nothing_after_a_short_warm_up()
    {
        using var folder = new TempFolder();
        var counter = new CountingLogSink();
        // Disposal runs in reverse order, so the log file is closed before its folder is disposed
        // of.
        using var file = new FileLogSink(folder.File("doorguard.log"), counter);
        // The log sink is shared state, so the previous one is kept and put back in the finally
        // block even when an assertion fails.
        var previous = Log.Use(file);
        try
        {
            var level = new LevelRun(level: 100, seed: 5);
            var bot = new LevelBot(level.Run.Engine, mistakes: 0f);
            bot.Attach();
            var (gc, spawner) = (level.Gc, level.Gc.Spawner!);
            var frame = 0;
            void Frame()
            {
                level.Host.Step(bot.Next());
                _renderer.DrawOffScreen(level.Run.Engine, ++frame);
                _renderer.DrawScreen(level.Run.Engine, _box);
            }
            for (var i = 0; i < 60 * 8; i++) Frame();
            // Taken after the warm-up of 480 frames, so the later differences count only what
            // happened in the 2400 measured ones.
            var (judged, spawned, lines, gold, silver) = (gc.CountPeopleRequested, spawner.Count, counter.Lines, gc.Gold, gc.Silver);

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60 * 40; i++) Frame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            // A level that had ended would leave measured frames without play in them.
            Assert.False(gc.LevelOver);
            Assert.True(gc.CountPeopleRequested - judged >= 10, $"only {gc.CountPeopleRequested - judged} verdicts while measured");
            Assert.True(spawner.Count - spawned >= 10, $"only {spawner.Count - spawned} persons spawned while measured");
            Assert.True(counter.Lines - lines >= 10, $"only {counter.Lines - lines} log lines while measured");
            Assert.True(gc.Gold > gold && gc.Silver > silver, "a coin counter never changed while measured");
            Assert.Contains(_recording.Labels, label => label.Text == gc.SilverT!.Value);
        }
        finally
        {
            Log.Use(previous);
        }
    }

    [Fact]
    public void The_first_persons_of_a_level_come_from_its_stock_and_allocate_nothing()
    {
        var level = new LevelRun(level: 100, seed: 3);
        var (spawner, display) = (level.Gc.Spawner!, level.Gc.Display!);
        var frame = 0;
        var (allocated, spawns) = (0L, 0);
        for (var i = 0; i < 60 * 10 && spawner.Count < spawner.Queue!.MaxGroup; i++)
        {
            var (count, shown) = (spawner.Count, display.Current);
            // Each frame is measured on its own, because only the frames that bring a person count
            // towards the sum.
            var before = GC.GetAllocatedBytesForCurrentThread();
            level.Host.Step();
            _renderer.DrawOffScreen(level.Run.Engine, ++frame);
            _renderer.DrawScreen(level.Run.Engine, _box);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The frames that start the scene's components are no spawns; the first spawn comes later.
            if (spawner.Count == count && ReferenceEquals(shown, display.Current)) continue;
            // Reached only when the spawn count or the displayed person changed in this frame.
            allocated += bytes;
            spawns++;
        }

        Assert.Equal(0, allocated);
        // The first person comes with the load frame itself.
        Assert.True(spawns >= spawner.Queue!.MaxGroup - 1, $"only {spawns} spawn frames");
    }

    [Fact]
    public void A_label_shown_again_after_a_long_while_hidden_allocates_nothing()
    {
        var badge = GameObject.Find("WantedPanel")!.Transform.Find(LevelHud.WantedNoticeName)!.GameObject;
        // The text is looked up with inactive objects included, since the badge may be hidden at
        // this point.
        var caption = badge.GetComponentInChildren<Text>(includeInactive: true)!;
        // The caption is drawn once before the long hidden stretch, so the measurement is about
        // showing it again and not about its first appearance.
        badge.SetActive(true);
        Frames(2);
        badge.SetActive(false);
        Frames(700);

        // The reading comes before SetActive, so the cost of switching the badge on is measured
        // too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        badge.SetActive(true);
        Frames(1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Contains(_recording.Labels, label => label.Text == caption.Value);
    }

    /// <summary>Counts the lines that reach it, allocating nothing.</summary>
    private sealed class CountingLogSink : ILogSink
    {
        public int Lines { get; private set; }

        public void Write(LogLevel level, ReadOnlySpan<char> message) => Lines++;
    }

    [Fact]
    public void The_wanted_camera_draws_only_what_touches_its_texture()
    {
        Frames(2);

        var offScreen = _recording.Fans.Where(fan => fan.OffScreen).ToList();
        Assert.NotEmpty(offScreen);
        Assert.All(offScreen, fan =>
        {
            var points = _recording.Points.GetRange(fan.First, fan.Count);
            // The shape's bounding box is compared with the square from 0 to 320, so a shape that
            // is partly outside or just touches the edge passes.
            Assert.True(points.Max(p => p.X) >= 0f && points.Min(p => p.X) <= WantedSize && points.Max(p => p.Y) >= 0f && points.Min(p => p.Y) <= WantedSize,
                "a shape wholly outside the wanted camera's texture was drawn");
        });
    }

    [Fact]
    public void Debug_buttons_are_drawn_over_the_whole_interface()
    {
        _level.Scene.Modules.DebugMode = true;
        Frames(1);

        var labels = _recording.Labels.Select(label => label.Text).ToList();
        // Later drawing covers earlier drawing, so the debug labels must be the last ones, in
        // their own order.
        Assert.Equal(DoorModules.TestLabels, labels.TakeLast(DoorModules.TestLabels.Length));
        var plate = _recording.Fans[^1];
        var points = _recording.Points.GetRange(plate.First, plate.Count);
        var last = _box.ToWindow(_level.Run.Engine.Gui.Buttons[^1].Rect);
        // One pixel of slack on each side allows for rounding of the plate's corners.
        Assert.All(points, p => Assert.True(p.X >= last.X - 1f && p.X <= last.X + last.Width + 1f && p.Y >= last.Y - 1f && p.Y <= last.Y + last.Height + 1f));
    }
}
