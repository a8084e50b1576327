/*
 * Steps a menu run frame by frame and draws each frame into a DrawRecording, then checks which
 * blurs and backdrops the renderer asked for. Frame is the one path to a drawn frame, and the
 * tests read the recording straight after it. Menu, recording and renderer live as long as the
 * test, so what the renderer keeps between frames is part of what is tested.
 */
using DoorGuard.Bots;
using DoorGuard.Desktop;
using DoorGuard.Engine;
using DoorGuard.Tests.Engine.Services;
using DoorGuard.Tests.Menu;
namespace DoorGuard.Tests.Desktop;

/// <summary>The menu's screen switch drawn into a recording: the blur is asked of the sink, and what sits over it is drawn after it.</summary>
public sealed class BlurFrameTests
{
    private readonly MenuRun _menu = new();
    private readonly DrawRecording _recording = new();
    private readonly Renderer _renderer;
    private readonly Letterbox _box = Letterbox.Fit(1280, 720);
    private int _frame;

    public BlurFrameTests() => _renderer = new Renderer(_recording);

    private void Frame()
    {
        _menu.Run.Host.Step();
        // The off-screen pass comes before the screen pass and gets a frame number that rises by
        // one each time, starting at 1.
        _renderer.DrawOffScreen(_menu.Run.Engine, ++_frame);
        _renderer.DrawScreen(_menu.Run.Engine, _box);
    }

    [Fact]
    public void A_settled_menu_asks_for_no_blur()
    {
        Frame();
        Assert.Empty(_recording.Blurs);
        Assert.NotEmpty(_recording.Fans);
    }

    [Fact]
    public void Mid_switch_the_screen_below_is_blurred_and_the_overlay_lies_over_it()
    {
        _menu.Menu.SetSettingsMenu();
        var strengths = new List<float>();
        for (var i = 0; i < MenuRun.SwitchFrames; i++)
        {
            Frame();
            // The pattern matches exactly one blur; frames of the switch with none, or with
            // several, are passed over.
            if (_recording.Blurs is not [var blur]) continue;
            strengths.Add(blur.Strength);
            // At least one fan must come before the blur and at least one after it: with 10 fans,
            // 1 to 9 is accepted.
            Assert.InRange(blur.FirstFanOver, 1, _recording.Fans.Count - 1);
        }
        Assert.NotEmpty(strengths);
        Assert.All(strengths, s => Assert.InRange(s, 0f, 1f));
        Assert.Contains(strengths, s => s > 0.9f);
    }

    [Fact]
    public void A_switch_keeps_one_backdrop_while_the_screen_below_stays_and_takes_a_new_one_when_it_changes()
    {
        _menu.Menu.SetSettingsMenu();
        var keys = new List<int>();
        var screens = new List<GameObject?>();
        for (var i = 0; i < MenuRun.SwitchFrames; i++)
        {
            Frame();
            if (_recording.Backdrops is not [var key]) continue;
            keys.Add(key);
            screens.Add(_menu.Menu.CurrentScreen);
        }
        Assert.True(keys.Count > 4, $"only {keys.Count} blurred frames");
        // Runs of one key: each run shows one screen, and a new screen below starts a new run.
        for (var i = 1; i < keys.Count; i++)
            if (!ReferenceEquals(screens[i], screens[i - 1])) Assert.NotEqual(keys[i - 1], keys[i]);
        // A run ends where a key differs from the one before, so keys 7, 7, 9, 9 have one change
        // and give two runs: one for the old screen below, one for the new.
        var runs = 1 + Enumerable.Range(1, keys.Count - 1).Count(i => keys[i] != keys[i - 1]);
        Assert.Equal(2, runs);
    }
}
