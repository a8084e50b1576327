/*
 * Checks the states a UiPanel passes through and how open panels claim keys through Topmost and
 * ActionFree. Panel builds a panel that starts either shown or hidden, and Press steps one frame
 * with an action pressed. KeyProbe runs a delegate in its Update, so a test can ask in the middle
 * of a frame whether a key is still free for the scene.
 */
using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Leaderboard;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Ui;

public sealed class UiPanelTests
{
    private const int FadeFrames = 20;
    private readonly TestRun _run = new();

    /// <summary>
    /// The group and the active state come before the UiPanel, which takes its first state from
    /// them: Shown for an active panel, Hidden for one switched off.
    /// </summary>
    private static UiPanel Panel(string name, bool visible = false)
    {
        var panel = new GameObject(name);
        panel.Add(new CanvasGroup());
        if (!visible) panel.SetActive(false);
        return panel.Add(new UiPanel());
    }

    private void Press(InputAction action) => _run.Host.Step(InputFrame.Press(action));

    [Fact]
    public void A_panel_goes_through_showing_to_shown_and_through_hiding_to_hidden()
    {
        var panel = Panel("a");
        Assert.Equal(PanelState.Hidden, panel.State);
        panel.Show();
        Assert.Equal((PanelState.Showing, true), (panel.State, panel.GameObject.ActiveSelf));
        _run.Host.Run(FadeFrames);
        Assert.Equal(PanelState.Shown, panel.State);
        panel.Hide();
        Assert.Equal(PanelState.Hiding, panel.State);
        _run.Host.Run(FadeFrames);
        Assert.Equal((PanelState.Hidden, false), (panel.State, panel.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_of_mind_in_mid_fade_ends_where_the_last_call_asked(bool endShown)
    {
        var panel = Panel("a", visible: !endShown);
        // The true case opens the panel fully, hides it and calls Show 8 frames into the 20-frame
        // fade, which must turn it back. The false case starts visible and only hides.
        if (endShown) { panel.Show(); _run.Host.Run(FadeFrames); }
        panel.Hide();
        _run.Host.Run(8);
        if (endShown) panel.Show();
        _run.Host.Run(FadeFrames * 2);
        Assert.Equal(endShown ? PanelState.Shown : PanelState.Hidden, panel.State);
        Assert.Equal(endShown, panel.GameObject.ActiveSelf);
        Assert.Equal(endShown ? 1f : 0f, panel.Group!.Alpha);
    }

    [Fact]
    public void Escape_closes_only_the_topmost_panel_and_is_not_left_for_the_scene()
    {
        var under = Panel("under", visible: true);
        var over = Panel("over");
        over.Show();
        _run.Host.Step();
        // After one frame the panel is still Showing, yet it already counts as the topmost.
        Assert.Same(over, UiPanel.Topmost);

        var free = false;
        // The probe notes the answer in the same frame as the press, so free tells whether the
        // scene could have used that very key.
        new GameObject("scene").Add(new KeyProbe(() => free = UiPanel.ActionFree(InputAction.Back)));
        Press(InputAction.Back);
        Assert.Equal((PanelState.Hiding, PanelState.Shown, false), (over.State, under.State, free));
        // The upper panel is still fading out but no longer takes keys, so this press goes to the
        // panel beneath it.
        Press(InputAction.Back);
        Assert.Equal((PanelState.Hiding, false), (under.State, free));
        // Both panels are now Hiding and neither claims the key, although their fades have not
        // ended.
        Press(InputAction.Back);
        Assert.True(free, "with nothing open, Escape belongs to the scene");
        Assert.Null(UiPanel.Topmost);
    }

    [Fact]
    public void A_panel_opened_by_a_key_does_not_take_that_same_key()
    {
        var panel = Panel("pause");
        // The first press finds the key free and opens the panel in that same frame. If the panel
        // also took this press, it would go straight to Hiding and the check for Showing would
        // fail.
        new GameObject("scene").Add(new KeyProbe(() => { if (UiPanel.ActionFree(InputAction.Back)) panel.Show(); }));
        Press(InputAction.Back);
        _run.Host.Run(2);
        Assert.Equal(PanelState.Showing, panel.State);
        Press(InputAction.Back);
        Assert.Equal(PanelState.Hiding, panel.State);
    }

    [Fact]
    public void A_verdict_key_waits_while_a_panel_is_open()
    {
        var level = new Level.LevelRun();
        var judged = level.UntilJudging();
        var panel = Panel("settings");
        panel.Show();
        level.Press(InputAction.Pass);
        Assert.Same(judged, level.Gc.CurCharacter);
        panel.Hide();
        // No frame runs between Hide and this press, so the verdict must go through while the
        // panel is still fading out.
        level.Press(InputAction.Pass);
        Assert.NotSame(judged, level.Gc.CurCharacter);
    }

    [Fact]
    public void A_panel_switched_off_from_outside_gives_up_the_keys()
    {
        var panel = Panel("a", visible: true);
        Assert.Same(panel, UiPanel.Topmost);
        // This bypasses Hide, and no frame follows. The state and Topmost must change at once, or
        // an unseen panel would go on holding the keys.
        panel.GameObject.SetActive(false);
        Assert.Equal(PanelState.Hidden, panel.State);
        Assert.Null(UiPanel.Topmost);
    }

    private sealed class KeyProbe(Action update) : Component
    {
        protected override void Update() => update();
    }
}
