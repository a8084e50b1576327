using DoorGuard.Desktop;
using DoorGuard.Tests.Scenes.Level;

namespace DoorGuard.Tests.Desktop;

/// <summary>A level drawn into a recording: its still backdrop is kept as a layer while the queue walks over it.</summary>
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
    public void The_backdrop_behind_the_walking_queue_is_kept_and_stays_one_picture()
    {
        for (var i = 0; i < 150; i++) Frame();
        var keys = new List<int>();
        var pictures = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            _level.Gc.StopTimerFall();
            Frame();
            keys.Add(Assert.Single(_recording.Layers));
            pictures.Add(_recording.Points.Aggregate(0, (hash, point) => HashCode.Combine(hash, point)));
        }
        // The people walk, so the frames differ, yet the kept part stays one picture.
        Assert.True(pictures.Distinct().Count() > 30, "the level stood still");
        Assert.Single(keys.Distinct());
    }

    [Fact]
    public void The_wanted_persons_display_is_drawn_again_only_when_its_picture_changes()
    {
        var level = new LevelRun(seed: 5);
        var keeping = new DrawRecording { KeepsTextures = true };
        var renderer = new Renderer(keeping);
        var display = level.Gc.TPD!;
        var (drawn, still) = (0, 0);
        for (var frame = 1; frame <= 60 * 20; frame++)
        {
            level.Gc.StopTimerFall();
            var shown = display.Cur_character;
            level.Host.Step();
            renderer.DrawOffScreen(level.Run.Engine, frame);
            renderer.DrawScreen(level.Run.Engine, _box);
            var offScreen = keeping.Fans.Count(fan => fan.OffScreen);
            if (frame == 1 || !ReferenceEquals(shown, display.Cur_character)) Assert.True(offScreen > 0, $"frame {frame}: a new wanted person was not drawn");
            else if (offScreen == 0) still++;
            else drawn++;
        }
        // Most frames the display stands still; it is drawn again for a change only (a new person, a flash).
        Assert.True(still > 10 * drawn, $"drawn again in {drawn} frames, kept in {still}");
    }
}
