/*
 * Checks how PanelFade.ShowCanvasGroup fades a panel in and out, counted in exact frames on a
 * headless host. xUnit creates a new instance for each test case, so a case starts with its own
 * run, a visible panel and an empty call list. A test asks for a show or a hide, steps the host,
 * then compares the active flag, the alpha and the callbacks recorded so far. Time moves only when
 * the host is stepped, so the frame counts decide the results.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Ui;

public sealed class ExtensionToolsTests
{
    // Frames of 1/60 s: the 0.33 s fade ends in its 20th frame.
    private const int FadeFrames = 20;
    private readonly TestRun _run = new();
    private readonly GameObject _panel;
    private readonly CanvasGroup _group;
    private readonly List<string> _calls = [];

    public ExtensionToolsTests()
    {
        _panel = new GameObject("panel");
        _group = _panel.Add(new CanvasGroup());
    }

    /// <summary>
    /// The name is recorded when the returned delegate runs, not when Call does, so the list holds
    /// the order in which fades finished.
    /// </summary>
    private Action Call(string name) => () => _calls.Add(name);

    [Fact]
    public void A_show_fades_in_with_cubic_ease_in_and_a_hide_fades_out_then_switches_the_panel_off()
    {
        _panel.SetActive(false);
        PanelFade.ShowCanvasGroup(_group, true, Call("shown"), true);
        Assert.Equal((true, 0f), (_panel.ActiveSelf, _group.Alpha));
        _run.Host.Run(10);
        // Ten frames give t = (10/60) / 0.33, about 0.505, so the cubic ease-in puts the alpha
        // near 0.129.
        var t = 10f / 60f / PanelFade.FadeSeconds;
        Assert.Equal(t * t * t, _group.Alpha, 0.001f);
        _run.Host.Run(FadeFrames - 10);
        Assert.Equal((1f, "shown"), (_group.Alpha, string.Join(",", _calls)));

        PanelFade.ShowCanvasGroup(_group, false, Call("hidden"), true);
        // After 19 frames 0.317 s have passed, less than 0.33 s, so the panel must still be
        // active; the next frame ends the fade and switches it off.
        _run.Host.Run(FadeFrames - 1);
        Assert.True(_panel.ActiveSelf);
        _run.Host.Run(1);
        Assert.Equal((false, 0f, "shown,hidden"), (_panel.ActiveSelf, _group.Alpha, string.Join(",", _calls)));
    }

    /// <summary>
    /// With noReAnim the visible panel keeps alpha 1 and no callback comes. Without it the alpha
    /// drops to 0 within the call itself, and the callback comes once the 20 frames are over.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0)]
    [InlineData(false, 0f, 1)]
    public void Showing_a_visible_panel_does_nothing_with_noReAnim_and_restarts_from_zero_without(bool noReAnim, float alpha, int calls)
    {
        PanelFade.ShowCanvasGroup(_group, true, Call("shown"), noReAnim);
        Assert.Equal(alpha, _group.Alpha);
        _run.Host.Run(FadeFrames);
        Assert.Equal((1f, calls), (_group.Alpha, _calls.Count));
    }

    [Fact]
    public void A_hide_of_a_half_shown_panel_starts_from_its_alpha_and_the_show_never_finishes()
    {
        _panel.SetActive(false);
        PanelFade.ShowCanvasGroup(_group, true, Call("shown"), true);
        // Fifteen frames give t of about 0.758 and an alpha near 0.435, well inside the range
        // checked below.
        _run.Host.Run(15);
        var half = _group.Alpha;
        Assert.InRange(half, 0.1f, 0.9f);
        PanelFade.ShowCanvasGroup(_group, false, Call("hidden"), true);
        _run.Host.Step();
        // One frame may take only a little off the alpha. A hide that started again from 1 would
        // land above half and fail here.
        Assert.InRange(_group.Alpha, half * 0.9f, half);
        // Forty frames outlast both fades, so a show that was still running would have had time to
        // record its callback.
        _run.Host.Run(FadeFrames * 2);
        Assert.Equal((false, "hidden"), (_panel.ActiveSelf, string.Join(",", _calls)));
    }

    [Fact]
    public void A_show_during_a_fade_out_with_noReAnim_is_dropped_and_the_panel_ends_hidden()
    {
        PanelFade.ShowCanvasGroup(_group, false, Call("hidden"), true);
        _run.Host.Run(5);
        // Five frames into the hide the panel is still active, so with noReAnim this show is
        // ignored and its callback never runs.
        PanelFade.ShowCanvasGroup(_group, true, Call("shown"), true);
        _run.Host.Run(FadeFrames);
        Assert.Equal((false, "hidden"), (_panel.ActiveSelf, string.Join(",", _calls)));
    }

    [Fact]
    public void An_object_without_a_canvas_group_switches_at_once_and_still_calls_back()
    {
        var plain = new GameObject("plain");
        PanelFade.ShowCanvasGroup(plain, false, Call("hidden"), true);
        Assert.Equal((false, 1), (plain.ActiveSelf, _calls.Count));
        PanelFade.ShowCanvasGroup(plain, true, Call("shown"), true);
        Assert.Equal((true, 2), (plain.ActiveSelf, _calls.Count));
    }

    [Fact]
    public void A_fade_stands_still_while_time_is_stopped()
    {
        _panel.SetActive(false);
        _run.Engine.Clock.TimeScale = 0f;
        // The panel is passed as a GameObject here, and its group must still be found and faded.
        PanelFade.ShowCanvasGroup(_panel, true, Call("shown"), true);
        _run.Host.Run(120);
        Assert.Equal((0f, 0), (_group.Alpha, _calls.Count));
        _run.Engine.Clock.TimeScale = 1f;
        // The full 20 frames are needed after time starts again, because the 120 stopped frames
        // added nothing to the fade.
        _run.Host.Run(FadeFrames);
        Assert.Equal((1f, 1), (_group.Alpha, _calls.Count));
    }
}
