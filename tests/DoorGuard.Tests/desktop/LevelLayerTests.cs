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
}
