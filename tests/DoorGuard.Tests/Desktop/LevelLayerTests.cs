using DoorGuard.Desktop;
using DoorGuard.Tests.Level;

namespace DoorGuard.Tests.Desktop;

/// <summary>A level drawn into a recording: what is kept between frames, and what is drawn again.</summary>
public sealed class LevelLayerTests
{
    private readonly LevelRun _level = new();
    private readonly DrawRecording _recording = new();
    private readonly Renderer _renderer;
    private readonly Letterbox _box = Letterbox.Fit(1280, 720);
    private int _frame;

    public LevelLayerTests() => _renderer = new Renderer(_recording);

    private void Frame()
    {
        _level.Host.Step();
        _renderer.DrawOffScreen(_level.Run.Engine, ++_frame);
        _renderer.DrawScreen(_level.Run.Engine, _box);
    }

    [Fact]
    public void While_the_queue_walks_nothing_is_kept_and_once_the_level_stands_still_one_picture_is()
    {
        var pictures = new List<int>();
        for (var i = 0; i < 200; i++)
        {
            _level.Gc.StopTimerFall();
            Frame();
            // Most of a level's frame moves: a kept layer would cost the window's memory again for little.
            Assert.Empty(_recording.Layers);
            pictures.Add(_recording.Points.Aggregate(0, (hash, point) => HashCode.Combine(hash, point)));
        }
        Assert.True(pictures.Distinct().Count() > 100, "the level stood still");
        // Frozen, as under a panel or a tutorial page, everything stands still and is kept as one picture.
        _level.Run.Engine.Clock.TimeScale = 0f;
        for (var i = 0; i < 120; i++) Frame();
        var keys = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            Frame();
            keys.Add(Assert.Single(_recording.Layers));
        }
        Assert.Single(keys.Distinct());
    }

    [Fact]
    public void The_wanted_persons_display_is_drawn_again_only_when_its_picture_changes()
    {
        var level = new LevelRun(seed: 5);
        var keeping = new DrawRecording { KeepsTextures = true };
        var renderer = new Renderer(keeping);
        var display = level.Gc.Display!;
        var (drawn, still) = (0, 0);
        for (var frame = 1; frame <= 60 * 20; frame++)
        {
            level.Gc.StopTimerFall();
            var shown = display.Current;
            level.Host.Step();
            renderer.DrawOffScreen(level.Run.Engine, frame);
            renderer.DrawScreen(level.Run.Engine, _box);
            var offScreen = keeping.Fans.Count(fan => fan.OffScreen);
            if (frame == 1 || !ReferenceEquals(shown, display.Current)) Assert.True(offScreen > 0, $"frame {frame}: a new wanted person was not drawn");
            else if (offScreen == 0) still++;
            else drawn++;
        }
        // Most frames the display stands still; it is drawn again for a change only (a new person, a flash).
        Assert.True(still > 10 * drawn, $"drawn again in {drawn} frames, kept in {still}");
    }
}
