/*
 * Builds a canvas with one button and a stretched caption, turns or scales the button, and
 * compares the recorded shapes and labels with positions worked out here. Each test changes the
 * button's transform first and then calls Draw, which fills the recording through the renderer.
 * Turned and the letterbox give the expected window pixels independently of the renderer's own
 * turning code. The 1280 by 720 window gives a scale of 2/3 and no bars.
 */
using System.Numerics;
using DoorGuard.Desktop;
using DoorGuard.Engine;
using DoorGuard.Tests.Engine.Services;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Desktop;

/// <summary>A button turned and grown by its effects, drawn into a recording: its plate and caption follow it.</summary>
public sealed class TurnedInterfaceTests
{
    private const float FontSize = 40f;
    private static readonly Vector2 Centre = new(960f, 540f);
    private static readonly Vector2 Size = new(300f, 100f);

    /// <summary>
    /// Field initialisers run before the constructor body, so the run exists before the objects are
    /// built.
    /// </summary>
    private readonly TestRun _run = new();
    private readonly DrawRecording _recording = new();
    private readonly Renderer _renderer;
    private readonly Letterbox _box = Letterbox.Fit(1280, 720);
    private readonly GameObject _button;

    public TurnedInterfaceTests()
    {
        _renderer = new Renderer(_recording);
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        _button = new GameObject("button", canvas.Transform);
        _button.AddComponent<LayoutRect>().Place(Vector2.Zero, Centre, Size);
        _button.AddComponent<Image>();
        var caption = new GameObject("caption", _button.Transform);
        caption.AddComponent<LayoutRect>().Stretch();
        caption.Add(new Text { Value = "Go", FontSize = FontSize });
    }

    private void Draw()
    {
        _renderer.DrawOffScreen(_run.Engine, 1);
        _renderer.DrawScreen(_run.Engine, _box);
    }

    /// <summary>A canvas point turned against the clock about the button's centre, in window pixels.</summary>
    private Vector2 Turned(Vector2 canvasPoint, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var d = canvasPoint - Centre;
        // Y grows downwards here, which sets the signs: at 90 degrees an offset of (1, 0) becomes
        // (0, -1), a quarter turn against the clock on the screen.
        return _box.ToWindow(Centre + new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    [InlineData(-25f)]
    public void The_plate_and_its_caption_turn_about_the_pivot(float degrees)
    {
        _button.Transform.LocalRotation = degrees;
        Draw();

        var plate = Assert.Single(_recording.Fans);
        var half = Size / 2f;
        // The corners go round from the top left by way of the top right, the same order in which
        // the plate's points are expected. Unturned, the first is (810, 490) on the canvas.
        Vector2[] corners = [Centre - half, Centre + new Vector2(half.X, -half.Y), Centre + half, Centre + new Vector2(-half.X, half.Y)];
        for (var i = 0; i < corners.Length; i++)
            Assert.True(Vector2.Distance(Turned(corners[i], degrees), _recording.Points[plate.First + i]) < 0.01f, $"corner {i}: {_recording.Points[plate.First + i]}");

        var label = Assert.Single(_recording.Labels);
        // Raylib turns clockwise on the screen; the element's rotation is against the clock.
        Assert.Equal(-degrees, label.Rotation, 3);
        Assert.Equal(FontSize * _box.Scale, label.Size, 3);
        // The stand-in font makes "Go" one letter height wide, so its top left sits half a height left of and above the centre.
        var topLeft = Turned(Centre - new Vector2(FontSize / 2f), degrees);
        // The tolerance leaves room for rounding to whole pixels: half a pixel on each axis is
        // about 0.71 in all.
        Assert.True(Vector2.Distance(topLeft, label.Position) <= 0.75f, $"caption at {label.Position}, expected {topLeft}");
        // Only an unturned caption must sit on whole pixels: (940, 520) on the canvas is (626.67,
        // 346.67) in the window and rounds to (627, 347).
        if (degrees == 0f) Assert.Equal(new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), label.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(0.8f)]
    public void A_scaled_button_grows_its_caption_letters(float scale)
    {
        _button.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Draw();

        var label = Assert.Single(_recording.Labels);
        // At scale 1.25 the letters are 40 * 1.25 * 2/3 = 33.33 pixels high, so the growth goes
        // into the font size itself.
        Assert.Equal(FontSize * scale * _box.Scale, label.Size, 3);
        Assert.Equal(0f, label.Rotation);
        var topLeft = _box.ToWindow(Centre - new Vector2(FontSize * scale / 2f));
        Assert.Equal(new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), label.Position);
    }
}
