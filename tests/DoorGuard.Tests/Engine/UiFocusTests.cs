/*
 * Drives keyboard focus over buttons on a canvas and checks where it lands and who gets the key.
 * Each test lays out buttons, sends one action a frame through the host, then reads Focus.Focused,
 * Focus.Visible and the names collected in _clicks. Arrows move by position, Next and Previous by
 * reading order, and Confirm clicks the focused button. A key the focus has no use for stays
 * visible to scene components, which the tests observe through Probe.
 */
using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Engine;

public sealed class UiFocusTests
{
    private readonly TestRun _run = new();
    private readonly GameObject _canvas;
    private readonly List<string> _clicks = [];

    public UiFocusTests()
    {
        _canvas = new GameObject("canvas");
        _canvas.AddComponent<Canvas>();
    }

    private UiFocus Focus => _run.Engine.Ui.Focus;

    /// <summary>
    /// Anchor and pivot are both zero, so position is the element's top-left corner measured from
    /// that of its parent, with y growing downwards. The Image gives the box something to draw and
    /// to cover others with.
    /// </summary>
    private GameObject Box(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var element = new GameObject(name, parent);
        var layout = element.AddComponent<LayoutRect>();
        layout.Place(Vector2.Zero, position, size);
        layout.Pivot = Vector2.Zero;
        element.AddComponent<Image>();
        return element;
    }

    /// <summary>
    /// A clicked button adds its own name to _clicks, so the list shows both which buttons fired
    /// and in what order.
    /// </summary>
    private GameObject ButtonAt(string name, Vector2 position, Transform? parent = null)
    {
        var element = Box(name, parent ?? _canvas.Transform, position, new Vector2(200f, 100f));
        element.AddComponent<Button>().OnClick.AddPersistentListener(() => _clicks.Add(name));
        return element;
    }

    private void Press(InputAction action) => _run.Host.Step(InputFrame.Press(action));

    private string? FocusedName => Focus.Focused?.Name;

    [Fact]
    public void Arrows_move_to_the_nearest_button_that_way_and_confirm_presses_it()
    {
        // a b
        // c   d
        ButtonAt("a", new Vector2(100f, 100f));
        ButtonAt("b", new Vector2(400f, 100f));
        ButtonAt("c", new Vector2(100f, 400f));
        ButtonAt("d", new Vector2(500f, 430f));
        var walk = new List<string?>();
        // The first arrow only brings up the focus, on "a". Right then gives "b", and Down prefers
        // "d", 100 to the side, over "c", 300 to the side. Right from "d" finds nothing and stays,
        // Up returns to "b" and Left to "a".
        foreach (var action in new[] { InputAction.Down, InputAction.Right, InputAction.Down, InputAction.Right, InputAction.Up, InputAction.Left })
        {
            Press(action);
            walk.Add(FocusedName);
        }
        Assert.Equal(["a", "b", "d", "d", "b", "a"], walk);
        Assert.Empty(_clicks);
        Press(InputAction.Confirm);
        Assert.Equal(["a"], _clicks);
    }

    [Fact]
    public void A_button_far_off_to_the_side_is_not_that_way()
    {
        ButtonAt("row", new Vector2(600f, 800f));
        ButtonAt("aside", new Vector2(400f, 300f));
        // Reading order puts "aside" first, as it is higher up, so the second Next is what reaches
        // "row".
        Press(InputAction.Next);
        Press(InputAction.Next);
        Assert.Equal("row", FocusedName);
        // "aside" is 200 to the left but 500 up, too steep to count as left; the same button is a
        // fair target for Up.
        Press(InputAction.Left);
        Assert.Equal("row", FocusedName);
        Press(InputAction.Up);
        Assert.Equal("aside", FocusedName);
    }

    [Fact]
    public void Tab_goes_round_in_reading_order_and_shift_tab_back()
    {
        // Created out of reading order on purpose, so that a walk in creation order would fail.
        // The fourth Next wraps from "third" to "first", and Previous wraps back again.
        ButtonAt("second", new Vector2(500f, 110f));
        ButtonAt("third", new Vector2(100f, 500f));
        ButtonAt("first", new Vector2(100f, 100f));
        var walk = new List<string?>();
        foreach (var action in new[] { InputAction.Next, InputAction.Next, InputAction.Next, InputAction.Next, InputAction.Previous })
        {
            Press(action);
            walk.Add(FocusedName);
        }
        Assert.Equal(["first", "second", "third", "first", "third"], walk);
    }

    [Fact]
    public void A_shade_over_the_screen_keeps_the_focus_on_what_lies_above_it()
    {
        ButtonAt("under", new Vector2(100f, 100f));
        // Made after "under" and as large as the canvas, so it covers that button, while its own
        // children are drawn above it.
        var shade = Box("shade", _canvas.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
        ButtonAt("yes", new Vector2(800f, 500f), shade.Transform);
        ButtonAt("no", new Vector2(1100f, 500f), shade.Transform);
        var seen = new HashSet<string?>();
        for (var i = 0; i < 6; i++)
        {
            // Alternates the two ways of moving, since neither tabbing nor an arrow may reach the
            // covered button.
            Press(i % 2 == 0 ? InputAction.Next : InputAction.Left);
            seen.Add(FocusedName);
        }
        Assert.Equal(["no", "yes"], seen.Order());
    }

    [Fact]
    public void A_claimed_arrow_is_left_to_the_scene_and_tab_still_moves()
    {
        ButtonAt("a", new Vector2(100f, 100f));
        ButtonAt("b", new Vector2(400f, 100f));
        var sceneSaw = 0;
        new GameObject("scene").Add(new Probe(() =>
        {
            Focus.Claim(InputAction.Right);
            if (_run.Engine.Input.Pressed(InputAction.Right)) sceneSaw++;
        }));
        // One frame without keys lets Probe make its claim before the first Right arrives.
        _run.Host.Step();
        Press(InputAction.Right);
        Assert.Equal((1, false), (sceneSaw, Focus.Visible));
        // Next puts the focus on "a". The Right after it would lead to "b" if unclaimed, so
        // staying on "a" shows the claim also holds with a visible focus.
        Press(InputAction.Next);
        Press(InputAction.Right);
        Assert.Equal((2, "a"), (sceneSaw, FocusedName));
    }

    [Fact]
    public void A_move_with_nowhere_to_go_is_left_to_the_scene_and_confirm_without_a_focus_too()
    {
        ButtonAt("a", new Vector2(100f, 100f));
        var seen = new List<InputAction>();
        new GameObject("scene").Add(new Probe(() =>
        {
            foreach (var action in new[] { InputAction.Left, InputAction.Confirm })
                if (_run.Engine.Input.Pressed(action)) seen.Add(action);
        }));
        // Confirm comes before there is a focus, so the scene sees it. The first Left is used up
        // in bringing the focus to "a", the second has nowhere to go and reaches the scene, and
        // the last Confirm is spent on clicking "a".
        Press(InputAction.Confirm);
        Press(InputAction.Left);
        Press(InputAction.Left);
        Press(InputAction.Confirm);
        Assert.Equal([InputAction.Confirm, InputAction.Left], seen);
        Assert.Equal(["a"], _clicks);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_and_enter_no_longer_presses_it()
    {
        var a = ButtonAt("a", new Vector2(100f, 100f));
        ButtonAt("b", new Vector2(400f, 100f));
        Press(InputAction.Next);
        Assert.True(Focus.Visible);
        // The ring is looked up while it is shown and kept, so that its state can still be read
        // once it is hidden.
        var ring = GameObject.Find("FocusRing");
        Assert.NotNull(ring);
        // The point lies outside both buttons, so the pointer press itself clicks nothing.
        _run.Host.Step(InputFrame.Click(new Vector2(1500f, 900f)));
        Press(InputAction.Confirm);
        Assert.False(Focus.Visible);
        Assert.False(ring.ActiveSelf);
        Assert.Empty(_clicks);
        // Hiding the focus does not clear the selection: "a" is still the selected object, yet
        // Confirm did not click it.
        Assert.Same(a, _run.Engine.Ui.Selected);
    }

    [Fact]
    public void A_focused_button_that_goes_under_a_shade_hands_the_focus_to_one_above_it()
    {
        ButtonAt("menu", new Vector2(100f, 100f));
        Press(InputAction.Next);
        var shade = Box("shade", _canvas.Transform, Vector2.Zero, new Vector2(1920f, 1080f));
        ButtonAt("ok", new Vector2(800f, 500f), shade.Transform);
        // No key is pressed here; a plain frame is enough for the focus to leave the covered
        // button.
        _run.Host.Step();
        Assert.Equal("ok", FocusedName);
    }

    [Fact]
    public void An_open_text_field_keeps_the_keys_for_typing()
    {
        ButtonAt("a", new Vector2(100f, 100f));
        // Puts the focus on "a" first, so that the Enter below would click it if the open field
        // did not hold the keys.
        Press(InputAction.Next);
        var field = Box("field", _canvas.Transform, new Vector2(600f, 600f), new Vector2(400f, 100f));
        var text = field.Add(new Text());
        var entry = field.Add(new TextEntry { Label = text, Multiline = true });
        entry.Open();
        // Enter, as the desktop reads it: the Confirm action and a new line in the typed text.
        var enter = InputFrame.Press(InputAction.Confirm);
        enter.Type(InputFrame.NewLine);
        _run.Host.Step(enter);
        Assert.Empty(_clicks);
        Assert.Equal("\n", entry.Value);
    }

    /// <summary>
    /// Runs the given delegate in its Update, which lets a test look at input from where a scene
    /// component would.
    /// </summary>
    private sealed class Probe(Action update) : Component
    {
        protected override void Update() => update();
    }
}
