using DoorGuard.Bots;
using DoorGuard.Desktop;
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
            if (_recording.Blurs is not [var blur]) continue;
            strengths.Add(blur.Strength);
            Assert.InRange(blur.FirstFanOver, 1, _recording.Fans.Count - 1);
        }
        Assert.NotEmpty(strengths);
        Assert.All(strengths, s => Assert.InRange(s, 0f, 1f));
        Assert.Contains(strengths, s => s > 0.9f);
    }
}
