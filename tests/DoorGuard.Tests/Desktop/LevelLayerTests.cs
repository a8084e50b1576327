using System.Numerics;
using DoorGuard.Desktop;
using DoorGuard.Engine;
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

    /// <summary>Window pixels the fans from <paramref name="first"/> on fill, each cut to its clip and the window.</summary>
    private float Filled(int first)
    {
        var filled = 0f;
        for (var f = first; f < _recording.Fans.Count; f++)
        {
            var fan = _recording.Fans[f];
            if (fan.OffScreen) continue;
            var points = _recording.Points.GetRange(fan.First, fan.Count);
            var (low, high) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
            var clip = fan.Clip ?? new CanvasRect(0f, 0f, 1280f, 720f);
            var width = MathF.Min(high.X, MathF.Min(1280f, clip.X + clip.Width)) - MathF.Max(low.X, MathF.Max(0f, clip.X));
            var height = MathF.Min(high.Y, MathF.Min(720f, clip.Y + clip.Height)) - MathF.Max(low.Y, MathF.Max(0f, clip.Y));
            if (width > 0f && height > 0f) filled += width * height;
        }
        return filled;
    }

    [Fact]
    public void While_the_queue_walks_the_still_room_is_kept_and_what_is_drawn_over_it_is_a_small_part_of_a_whole_frame()
    {
        var pictures = new List<int>();
        var (whole, over) = (0f, 0f);
        for (var i = 0; i < 200; i++)
        {
            _level.Gc.StopTimerFall();
            Frame();
            pictures.Add(_recording.Points.Aggregate(0, (hash, point) => HashCode.Combine(hash, point)));
            // The room, the desk and the panels stand still from the start; a hundred frames make them still.
            if (i < 120) continue;
            Assert.Single(_recording.Layers);
            whole += Filled(0);
            over += Filled(_recording.FirstFanOverLayer);
        }
        Assert.True(pictures.Distinct().Count() > 100, "the level stood still");
        // Each frame the kept room is copied and the moving people, with what lies under and over them, are drawn
        // in their places only; drawing all of it again would fill the window several times over.
        Assert.True(over < whole / 6f, $"drawn over the layer {over / 80f:0} px a frame, a whole frame {whole / 80f:0} px");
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
