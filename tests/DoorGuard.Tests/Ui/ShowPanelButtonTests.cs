/*
 * Follows a click from pointer input through the UI system to a ShowPanelButton, which opens one
 * UiPanel, closes another and moves the selection. The constructor makes the canvas, Panel hangs
 * stretched panels under it, and Click steps one frame with the pointer at the button's centre.
 * The test clicks while time is stopped, then lets time run so that both fades can end.
 */
using System.Numerics;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;
namespace DoorGuard.Tests.Ui;

public sealed class ShowCanvasButtonTests
{
    private readonly TestRun _run = new();
    private readonly GameObject _canvas;

    public ShowCanvasButtonTests()
    {
        _canvas = new GameObject("canvas");
        _canvas.AddComponent<Canvas>();
    }

    private GameObject Panel(string name, bool shown)
    {
        var panel = new GameObject(name, _canvas.Transform);
        panel.AddComponent<LayoutRect>().Stretch();
        panel.AddComponent<CanvasGroup>();
        panel.SetActive(shown);
        // The UiPanel goes on last, when the group and the active state it works with are already
        // set.
        panel.Add(new UiPanel());
        return panel;
    }

    private void Click(GameObject button) => _run.Host.Step(InputFrame.Click(UiSystem.CenterOf(button)));

    [Fact]
    public void A_click_fades_one_panel_in_and_another_out_and_both_stand_still_while_time_is_stopped()
    {
        var shown = Panel("shown", true);
        var hidden = Panel("hidden", false);
        var button = new GameObject("button", shown.Transform);
        button.AddComponent<LayoutRect>().Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(100f, 100f));
        button.Add(new Image());
        button.Add(new ShowPanelButton { Show = hidden.GetComponent<UiPanel>(), Hide = shown.GetComponent<UiPanel>(), SetSelected = true, NewSelected = hidden });

        _run.Engine.Clock.TimeScale = 0f;
        Click(button);
        _run.Host.Run(60);
        // The click itself works without time: the hidden panel is switched on at alpha 0 and
        // selected, while 60 frames move neither fade.
        Assert.Equal((0f, 1f), (hidden.GetComponent<CanvasGroup>()!.Alpha, shown.GetComponent<CanvasGroup>()!.Alpha));
        Assert.True(hidden.ActiveSelf && shown.ActiveSelf);
        Assert.Same(hidden, _run.Engine.Ui.Selected);

        _run.Engine.Clock.TimeScale = 1f;
        // Thirty frames are half a second, longer than a fade of 0.33 s.
        _run.Host.Run(30);
        Assert.Equal(1f, hidden.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(shown.ActiveSelf);
    }
}
