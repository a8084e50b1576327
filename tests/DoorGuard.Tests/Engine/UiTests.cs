/*
 * Checks the canvas UI from layout to input: where a LayoutRect ends up, what Ui.Walk lists for
 * drawing with its alpha, scale and turn, and which element a pointer press reaches. Elements are
 * built under one canvas, and clicks are sent as input frames through the host and recorded by
 * button name. Layout, drawing and hit testing have to agree, so several tests compare a rect
 * worked out by hand with the drawn item or the hit.
 */
using System.Numerics;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Engine;

public sealed class UiTests
{
    private readonly TestRun _run = new();
    private readonly GameObject _canvas;

    public UiTests()
    {
        _canvas = new GameObject("canvas");
        _canvas.AddComponent<Canvas>();
    }

    /// <summary>
    /// Anchor and pivot are zero, so position is the top-left corner within the parent. Tests that
    /// need another pivot set it afterwards, which moves the rect without changing the offset.
    /// </summary>
    private GameObject Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var element = new GameObject(name, parent);
        var layout = element.AddComponent<LayoutRect>();
        layout.Place(Vector2.Zero, position, size);
        layout.Pivot = Vector2.Zero;
        element.AddComponent<Image>();
        return element;
    }

    private Button ButtonAt(string name, Vector2 position, List<string> clicks)
    {
        var element = Element(name, _canvas.Transform, position, new Vector2(200f, 100f));
        var button = element.AddComponent<Button>();
        button.OnClick.AddPersistentListener(() => clicks.Add(name));
        return button;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f, 1f, 900f, 500f)]
    [InlineData(0f, 0f, 100f, 50f, 1f, 100f, 50f)]
    [InlineData(1f, 1f, -20f, -30f, 1f, 1780f, 970f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 2f, 840f, 460f)]
    public void Rect_is_placed_from_anchor_pivot_offset_and_scale(float anchor, float pivot, float x, float y, float scale, float minX, float minY)
    {
        // The expected corner is the anchor point on the 1920 by 1080 canvas, plus the offset,
        // less the pivot's share of the scaled size. Centred at scale 1 that is 960 - 60 = 900 and
        // 540 - 40 = 500; at scale 2 it is 960 - 120 = 840 and 540 - 80 = 460. The far corner
        // gives 1920 - 20 - 120 = 1780.
        var element = new GameObject("e", _canvas.Transform);
        element.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var layout = element.AddComponent<LayoutRect>();
        layout.Place(new Vector2(anchor), new Vector2(x, y), new Vector2(120f, 80f));
        layout.Pivot = new Vector2(pivot);
        Assert.Equal(new CanvasRect(minX, minY, 120f * scale, 80f * scale), layout.Rect);
    }

    [Fact]
    public void Stretched_child_fills_its_parent_inset()
    {
        var panel = Element("panel", _canvas.Transform, new Vector2(100f, 100f), new Vector2(400f, 200f));
        panel.GetComponent<LayoutRect>()!.Pivot = Vector2.Zero;
        var child = new GameObject("child", panel.Transform);
        // The inset of 10 is taken from all four sides: the corner moves from 100 to 110 and the
        // size shrinks by 20 each way, to 380 by 180.
        child.AddComponent<LayoutRect>().Stretch(10f);
        Assert.Equal(new CanvasRect(110f, 110f, 380f, 180f), child.GetComponent<LayoutRect>()!.Rect);
    }

    [Fact]
    public void Click_goes_to_the_topmost_element_only()
    {
        var clicks = new List<string>();
        ButtonAt("below", new Vector2(500f, 500f), clicks);
        ButtonAt("above", new Vector2(550f, 520f), clicks);
        // (600, 560) lies in both buttons and must go to the later sibling, which is on top; (510,
        // 510) lies only in "below".
        _run.Host.Step(InputFrame.Click(new Vector2(600f, 560f)));
        _run.Host.Step(InputFrame.Click(new Vector2(510f, 510f)));
        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void Press_and_release_on_different_elements_is_no_click()
    {
        var clicks = new List<string>();
        ButtonAt("a", new Vector2(0f, 0f), clicks);
        ButtonAt("b", new Vector2(1000f, 0f), clicks);
        // The press lands on "a" and the release on "b", so neither button has both halves of a
        // click.
        _run.Host.Step(new InputFrame { PointerPressed = true, PointerHeld = true, PointerPosition = new Vector2(50f, 50f) });
        _run.Host.Step(new InputFrame { PointerReleased = true, PointerPosition = new Vector2(1050f, 50f) });
        Assert.Empty(clicks);
    }

    [Fact]
    public void Canvas_group_fades_the_subtree_and_can_lock_it()
    {
        var clicks = new List<string>();
        var button = ButtonAt("b", new Vector2(0f, 0f), clicks);
        var group = _canvas.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        button.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.5f);
        // Group alpha and the image's own alpha multiply: 0.5 times 0.5 is 0.25.
        Assert.Equal(0.25f, _run.Engine.Ui.Walk().Single(i => i.Graphic.GameObject == button.GameObject).Alpha);
        // The two flags are switched off one at a time, since either alone must stop the click.
        // The last click, with both back on, shows that the button itself works and that the
        // blocked ones were not queued.
        group.Interactable = false;
        _run.Host.Step(InputFrame.Click(new Vector2(10f, 10f)));
        group.Interactable = true;
        group.BlocksRaycasts = false;
        _run.Host.Step(InputFrame.Click(new Vector2(10f, 10f)));
        Assert.Empty(clicks);
        group.BlocksRaycasts = true;
        _run.Host.Step(InputFrame.Click(new Vector2(10f, 10f)));
        Assert.Equal(["b"], clicks);
    }

    [Fact]
    public void Clearing_run_time_listeners_keeps_scene_bound_ones()
    {
        var calls = new List<string>();
        var clicked = new UiEvent();
        clicked.AddPersistentListener(() => calls.Add("bound"));
        clicked.AddListener(() => calls.Add("runtime"));
        clicked.Invoke();
        // The first Invoke records "bound" and "runtime"; after the removal only the persistent
        // listener is left to answer the second.
        clicked.RemoveAllListeners();
        clicked.Invoke();
        Assert.Equal(["bound", "runtime", "bound"], calls);
    }

    [Fact]
    public void Hidden_element_is_not_drawn_and_not_hit()
    {
        var clicks = new List<string>();
        var button = ButtonAt("b", new Vector2(0f, 0f), clicks);
        button.GameObject.SetActive(false);
        Assert.DoesNotContain(_run.Engine.Ui.Walk(), i => i.Graphic.GameObject == button.GameObject);
        _run.Host.Step(InputFrame.Click(new Vector2(10f, 10f)));
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Single throws unless the walk holds exactly one item for the element, so a missing or
    /// doubled item fails the test too.
    /// </summary>
    private UiItem ItemOf(GameObject element) => _run.Engine.Ui.Walk().Single(i => i.Graphic.GameObject == element);

    [Fact]
    public void A_fixed_size_child_grows_and_moves_with_its_scaled_parent()
    {
        // Worked through: 100 + 2 * 10 = 120 and 100 + 2 * 20 = 140 for the corner, and 50 by 30
        // doubled to 100 by 60.
        var panel = Element("panel", _canvas.Transform, new Vector2(100f, 100f), new Vector2(400f, 200f));
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = Element("child", panel.Transform, new Vector2(10f, 20f), new Vector2(50f, 30f));
        // The panel grows about its top-left pivot; the child's offset and size double inside it.
        Assert.Equal(new CanvasRect(120f, 140f, 100f, 60f), child.GetComponent<LayoutRect>()!.Rect);
        Assert.Equal(new CanvasRect(120f, 140f, 100f, 60f), ItemOf(child).Rect);
        Assert.Equal(2f, ItemOf(child).Scale);
    }

    [Fact]
    public void A_turned_element_turns_about_its_pivot_and_its_children_with_it()
    {
        // With the pivot set to the middle below, the panel spans 400 to 600 by 450 to 550. The
        // child's corner is then at (700, 495) and its centre at (705, 500), 205 to the right of
        // the pivot.
        var panel = Element("panel", _canvas.Transform, new Vector2(500f, 500f), new Vector2(200f, 100f));
        panel.GetComponent<LayoutRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        var child = Element("child", panel.Transform, new Vector2(300f, 45f), new Vector2(10f, 10f));
        Assert.True(ItemOf(panel).Turn.IsIdentity);
        panel.Transform.LocalRotation = 90f;

        var turn = ItemOf(child).Turn;
        // The child has no rotation of its own and carries the panel's turn unchanged. Rect stays
        // unturned, so a drawn position is found by applying Turn to it.
        Assert.Equal(turn, ItemOf(panel).Turn);
        var pivot = panel.GetComponent<LayoutRect>()!.Rect.Center;
        // A quarter turn against the clock: the child to the right of the pivot ends above it, the pivot stays.
        AssertNear(pivot, Vector2.Transform(pivot, turn));
        AssertNear(pivot + new Vector2(0f, -205f), Vector2.Transform(child.GetComponent<LayoutRect>()!.Rect.Center, turn));
    }

    [Theory]
    [InlineData(0f, 1f, 760f, 525f, false)]
    [InlineData(0f, 1.5f, 760f, 525f, true)]
    [InlineData(0f, 1f, 700f, 420f, false)]
    [InlineData(90f, 1f, 700f, 420f, true)]
    [InlineData(90f, 1f, 760f, 525f, false)]
    public void A_press_lands_where_the_element_is_drawn(float rotation, float scale, float x, float y, bool hits)
    {
        // A 200 by 40 bar centred at (700, 500).
        var bar = Element("bar", _canvas.Transform, new Vector2(700f, 500f), new Vector2(200f, 40f));
        // Unturned, the bar spans 600 to 800 by 480 to 520, so y 525 just misses; scaled by 1.5 it
        // reaches down to 530 and is hit. Turned by 90 degrees it spans 680 to 720 by 400 to 600,
        // which takes in (700, 420) but no longer (760, 525).
        bar.GetComponent<LayoutRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        bar.Transform.LocalRotation = rotation;
        bar.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // A miss is expected to give null, so the canvas behind the bar does not count as a hit.
        Assert.Equal(hits ? bar : null, _run.Engine.Ui.HitTest(new Vector2(x, y)));
    }

    /// <summary>
    /// Compares by distance because turning a point in single precision leaves small rounding
    /// errors.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{expected} != {actual}");
}
