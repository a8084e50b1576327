using System.Numerics;
using DoorGuard.Desktop;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Tests.Menu;

namespace DoorGuard.Tests.Desktop;

/// <summary>The menu drawn into a recording: what is hidden or out of sight costs nothing, and what stands still is kept.</summary>
public sealed class FillSavingTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly MenuRun _menu = new();
    private readonly DrawRecording _recording = new();
    private readonly Renderer _renderer;
    private readonly Letterbox _box = Letterbox.Fit(Width, Height);
    private int _frame;

    public FillSavingTests() => _renderer = new Renderer(_recording);

    private void Frame()
    {
        _menu.Run.Host.Step();
        _renderer.DrawOffScreen(_menu.Run.Engine, ++_frame);
        _renderer.DrawScreen(_menu.Run.Engine, _box);
    }

    private void Open(string screen)
    {
        var menu = _menu.Menu;
        Action open = screen switch
        {
            "levels" => menu.SetLevelsSelect,
            "settings" => menu.SetSettingsMenu,
            _ => menu.SetMainMenu,
        };
        open();
        _menu.Frames(2);
        _menu.Settle();
    }

    private (Vector2 Low, Vector2 High) Box(DrawRecording.Fan fan)
    {
        var points = _recording.Points.Skip(fan.First).Take(fan.Count).ToList();
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private bool CoversWindow(DrawRecording.Fan fan)
    {
        var (low, high) = Box(fan);
        return low.X <= 0f && low.Y <= 0f && high.X >= Width && high.Y >= Height;
    }

    [Theory]
    [InlineData("main")]
    [InlineData("levels")]
    [InlineData("settings")]
    public void Under_an_opaque_backdrop_over_the_window_nothing_below_it_is_drawn(string screen)
    {
        Open(screen);
        Frame();
        // The camera's clear and the backdrop's own base both fill the window; only the topmost opaque one is drawn.
        Assert.Single(_recording.Fans, fan => fan.Color.A == byte.MaxValue && CoversWindow(fan));
        Assert.True(CoversWindow(_recording.Fans[0]), "the first thing drawn is the backdrop that hides the rest");
    }

    [Fact]
    public void A_strip_of_level_pages_draws_only_what_is_in_the_window()
    {
        Open("levels");
        Frame();
        Assert.NotEmpty(_recording.Fans);
        Assert.All(_recording.Fans, fan =>
        {
            var (low, high) = Box(fan);
            Assert.True(high.X >= 0f && low.X <= Width && high.Y >= 0f && low.Y <= Height, $"a shape at {low}..{high} lies outside the window");
        });
        // Ten of the hundred level buttons are on the page, each with its number.
        Assert.InRange(_recording.Labels.Count(l => int.TryParse(l.Text, out _)), 10, 20);
    }

    [Fact]
    public void A_settled_screen_keeps_one_layer_while_only_its_glow_pulses_and_a_new_one_once_a_counter_changes()
    {
        // Frames enough for everything that stands still to count as still.
        for (var i = 0; i < 120; i++) Frame();
        var keys = new List<int>();
        for (var i = 0; i < 130; i++)
        {
            Frame();
            keys.Add(Assert.Single(_recording.Layers));
        }
        var settled = keys[^1];
        // Over two seconds of the glow pulsing and the gift's countdown ticking, the layer stays the same.
        Assert.All(keys.TakeLast(120), key => Assert.Equal(settled, key));
        MoneyManager.Add(Currency.Gold, 5);
        Frame();
        Assert.NotEqual(settled, Assert.Single(_recording.Layers));
    }
}
