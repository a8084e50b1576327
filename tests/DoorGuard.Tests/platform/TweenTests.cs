/*
 * Checks the engine's tweens and the end points of the easing curves. The tween tests start one on
 * a target under a string key, step the host by whole frames and watch the values and completions
 * it reports.
 */
using DoorGuard.Platform;

namespace DoorGuard.Tests.Platform;

public sealed class TweenTests
{
    private readonly TestRun _run = new();

    [Fact]
    public void Tween_reaches_its_end_in_scaled_time_and_completes_once()
    {
        var target = new GameObject("t");
        var value = 0f;
        var completions = 0;
        _run.Engine.Tweens.Float(target, "x", 0f, 10f, 0.5f, Ease.Linear, v => value = v, () => completions++);
        _run.Host.Run(15);
        // Fifteen frames are 0.25 s, half of the 0.5 s, so a linear tween from 0 to 10 stands at
        // 5.
        Assert.Equal(5f, value, 0.01f);
        _run.Engine.Clock.TimeScale = 0f;
        _run.Host.Run(60);
        Assert.Equal(5f, value, 0.01f);
        _run.Engine.Clock.TimeScale = 1f;
        // Only 15 more frames are needed; the rest would show a second completion.
        _run.Host.Run(30);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void New_tween_under_a_running_key_replaces_it_without_its_completion()
    {
        var target = new GameObject("t");
        var first = 0;
        var second = 0;
        _run.Engine.Tweens.Run(target, "k", 1f, Ease.Linear, _ => { }, () => first++);
        _run.Host.Run(10);
        _run.Engine.Tweens.Run(target, "k", 0.1f, Ease.Linear, _ => { }, () => second++);
        // The first tween had run 10 of its 60 frames. These 120 would have let it finish had it
        // not been replaced.
        _run.Host.Run(120);
        Assert.Equal((0, 1), (first, second));
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    public void Every_easing_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // Only the ends are checked, since a curve may leave the range between them, as OutBack
        // does when it overshoots 1.
        Assert.Equal(0f, Easing.Apply(ease, 0f), 0.0001f);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 0.0001f);
    }
}
