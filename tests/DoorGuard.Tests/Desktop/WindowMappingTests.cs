/*
 * Checks the arithmetic that takes canvas and world positions to window pixels, using points whose
 * results can be worked out by hand. Letterbox covers the canvas of 1920 by 1080 and its bars, and
 * WorldView covers a camera's view and the transforms of objects in it. Results pass through Round
 * where a fraction such as 133.333 has to be compared exactly.
 */
using System.Numerics;
using DoorGuard.Desktop;
using DoorGuard.Engine;
using DoorGuard.Tests.Engine.Services;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Desktop;

public sealed class WindowMappingTests
{
    /// <summary>
    /// The smaller of the two ratios gives the scale, and the space left over is split evenly. For
    /// 1000 by 1000 the scale is 1000/1920, the canvas is 562.5 high, and each bar is (1000 -
    /// 562.5) / 2 = 218.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(1000, 1000, 1000f / 1920f, 0f, 218.75f)]
    [InlineData(2000, 720, 2f / 3f, 360f, 0f)]
    public void Canvas_is_scaled_uniformly_and_centred_between_bars(int width, int height, float scale, float barX, float barY)
    {
        var box = Letterbox.Fit(width, height);
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(barX, box.Offset.X, 3);
        Assert.Equal(barY, box.Offset.Y, 3);
        var viewport = box.Viewport;
        Assert.Equal(width, viewport.Width + 2f * barX, 3);
        Assert.Equal(height, viewport.Height + 2f * barY, 3);
    }

    [Fact]
    public void Mouse_pixels_map_to_canvas_units_and_back_and_bars_lie_outside_the_canvas()
    {
        var box = Letterbox.Fit(2000, 720);
        var canvasPoint = new Vector2(1500f, 200f);
        var pixel = box.ToWindow(canvasPoint);
        // The scale is 2/3 and the left bar is 360 wide: 1500 * 2/3 + 360 = 1360, and 200 * 2/3 =
        // 133.33.
        Assert.Equal(new Vector2(1360f, 133.33f), Round(pixel));
        var back = box.ToCanvas(pixel);
        Assert.Equal(canvasPoint.X, back.X, 3);
        Assert.Equal(canvasPoint.Y, back.Y, 3);
        // Pixel 100 lies in the left bar and maps to (100 - 360) * 1.5 = -390, left of the canvas.
        Assert.False(CanvasRect.Full.Contains(box.ToCanvas(new Vector2(100f, 300f))));
        Assert.Equal(new Vector2(1920f, 1080f), Round(box.ToCanvas(new Vector2(1640f, 720f))));
    }

    [Fact]
    public void World_view_puts_the_top_of_the_camera_at_the_top_of_the_pixels_and_flips_mirror_sprites()
    {
        _ = new TestRun();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, 0f);
        camera.OrthographicSize = 5f;
        var pixels = new CanvasRect(100f, 50f, 1600f, 900f);
        var view = WorldView.Of(camera, pixels);
        // The view spans x from 1 - 8.89 to 1 + 8.89 and y from -3 to 7.
        Assert.Equal(new Vector2(100f, 50f), Round(Vector2.Transform(new Vector2(1f - 80f / 9f, 7f), view.WorldToPixels)));
        // Ten units of height fill 900 pixels, so one unit is 90 pixels, and the camera's own
        // position lands in the middle of the pixel rectangle.
        Assert.Equal(new Vector2(900f, 500f), Round(Vector2.Transform(new Vector2(1f, 2f), view.WorldToPixels)));

        var person = new GameObject("person");
        person.Transform.Position = new Vector3(1f, 2f, 0f);
        person.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var toRight = Vector2.Transform(new Vector2(1f, 0f), view.For(person.Transform, flipX: false));
        var toLeft = Vector2.Transform(new Vector2(1f, 0f), view.For(person.Transform, flipX: true));
        // Scale 2 puts the point two units, or 180 pixels, from the centre at 900: 1080 to the
        // right, or 720 when flipped.
        Assert.Equal(new Vector2(1080f, 500f), Round(toRight));
        Assert.Equal(new Vector2(720f, 500f), Round(toLeft));
        person.Transform.LocalRotation = 90f;
        // A quarter turn against the clock points it upwards, and pixel y shrinks upwards: 500 -
        // 180 = 320.
        Assert.Equal(new Vector2(900f, 320f), Round(Vector2.Transform(new Vector2(1f, 0f), view.For(person.Transform, flipX: false))));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
