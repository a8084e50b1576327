/*
 * Clicks a button once and follows its press animation frame by frame, recording the smallest
 * width and font size while the routine runs, then checks both extremes and the sizes it comes
 * back to.
 */
using System.Numerics;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;
namespace DoorGuard.Tests.Ui;

public sealed class ButtonAnimationTests
{
    private readonly TestRun _run = new();

    [Fact]
    public void A_press_shrinks_the_button_towards_its_share_then_grows_it_back_with_its_caption()
    {
        using var log = new ListLogSink();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = new GameObject("button", canvas.Transform);
        var rect = button.AddComponent<LayoutRect>();
        rect.Place(Vector2.Zero, new Vector2(300f, 300f), new Vector2(200f, 80f));
        button.Add(new Image());
        var caption = new GameObject("Caption", button.Transform).Add(new Text { FontSize = 40f });
        var animation = button.AddComponent<ButtonPressAnimation>();
        _run.Host.Step();

        _run.Host.Step(InputFrame.Click(UiSystem.CenterOf(button)));
        var narrowest = rect.SizeDelta.X;
        var smallestFont = caption.FontSize;
        // The limit of 240 frames keeps a routine that does not finish from hanging the test; the
        // check after the loop then fails instead.
        for (var i = 0; i < 240 && animation.IsRoutineRunning(ButtonPressAnimation.RoutineName); i++)
        {
            _run.Host.Step();
            narrowest = MathF.Min(narrowest, rect.SizeDelta.X);
            smallestFont = MathF.Min(smallestFont, caption.FontSize);
        }

        Assert.False(animation.IsRoutineRunning(ButtonPressAnimation.RoutineName));
        Assert.Contains("[info] end min", log.Lines);
        // The share is 0.95: a width of 200 shrinks to 190 and a font of 40 to 38. The small
        // margins allow for stopping just short of a target.
        Assert.InRange(narrowest, 190f, 190.01f);
        Assert.InRange(smallestFont, 38f, 39f);
        Assert.InRange(rect.SizeDelta.X, 199.99f, 200f);
        Assert.Equal(40f, caption.FontSize);
    }
}
