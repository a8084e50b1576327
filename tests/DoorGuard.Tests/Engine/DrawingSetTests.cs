/*
 * Checks the order in which sprite renderers are drawn and which part of the world a camera shows.
 * Renderer puts each sprite on an object of its own, so the order of its calls is the order of
 * creation, and the sorted list is asked for again after a change.
 */
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

public sealed class DrawingSetTests
{
    private readonly TestRun _run = new();

    private SpriteRenderer Renderer(string name, int order)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    [Fact]
    public void Renderers_come_bottom_first_by_order_then_creation_and_hidden_ones_drop_out()
    {
        var top = Renderer("top", 5);
        var first = Renderer("first", 0);
        var second = Renderer("second", 0);
        var hidden = Renderer("hidden", 1);
        // An inactive object and a disabled component are separate switches, and either one takes
        // the renderer off the list.
        hidden.GameObject.SetActive(false);
        var disabled = Renderer("disabled", 2);
        disabled.Enabled = false;
        Assert.Equal([first, second, top], _run.Engine.Drawing.SortedRenderers());
        // Changing the order later must re-sort the list: going from 0 to 9 moves this one above
        // top.
        first.SortingOrder = 9;
        Assert.Equal([second, top, first], _run.Engine.Drawing.SortedRenderers());
    }

    [Fact]
    public void Camera_view_is_centred_on_its_object()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(2f, 1f, 0f);
        // The size is half the height, so 4.5 gives a view 9 high and 16 wide. Its lower corner is
        // 2 - 8 = -6 and 1 - 4.5 = -3.5.
        camera.OrthographicSize = 4.5f;
        var (min, size) = camera.View;
        Assert.Equal(new System.Numerics.Vector2(16f, 9f), size);
        Assert.Equal(new System.Numerics.Vector2(-6f, -3.5f), min);
        // The offset moves the view but not the object: -3.5 + 1 = -2.5.
        camera.ViewOffset = new System.Numerics.Vector2(0f, 1f);
        Assert.Equal(new System.Numerics.Vector2(-6f, -2.5f), camera.View.Min);
    }
}
