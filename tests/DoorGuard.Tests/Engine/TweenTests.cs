/*
 * Checks the tween runner by stepping frames and reading the values its callbacks deliver. A tween
 * is addressed by its target object and a key, which is how a later one replaces it and how Cancel
 * and IsRunning find it. Progress follows the clock's scaled time, at 60 frames a second here. The
 * easing curves are checked apart from the runner, at their two ends.
 */
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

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
        // 15 frames are 0.25 s, half of the 0.5 s duration, so a linear run from 0 to 10 stands at
        // 5.
        _run.Host.Run(15);
        Assert.Equal(5f, value, 0.01f);
        // With the scale at zero, a full second of frames must leave the value where it is.
        _run.Engine.Clock.TimeScale = 0f;
        _run.Host.Run(60);
        Assert.Equal(5f, value, 0.01f);
        _run.Engine.Clock.TimeScale = 1f;
        // Half a second is twice what remains, so a completion that fired again after the end
        // would be counted.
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
        // Two seconds outlast the first tween's one second, so its completion would have shown up
        // if it were still running.
        _run.Host.Run(120);
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void Vector_and_colour_tweens_end_on_their_targets_and_a_cancelled_one_stops_where_it_is()
    {
        var target = new GameObject("t");
        var position = System.Numerics.Vector3.Zero;
        var colour = Color.Black;
        var cancelled = 0f;
        var tweens = _run.Engine.Tweens;
        tweens.Vector(target, "move", position, new System.Numerics.Vector3(4f, 2f, 0f), 0.25f, Ease.OutQuad, v => position = v);
        tweens.Colour(target, "tint", colour, Color.White, 0.25f, Ease.InOutCubic, c => colour = c);
        // The completion writes -1, a value the tween cannot reach, so a Cancel that ran it would
        // fail the last assertion.
        tweens.Float(target, "fade", 0f, 1f, 1f, Ease.Linear, v => cancelled = v, () => cancelled = -1f);
        // After 0.5 s the two quarter-second tweens are done and the one-second fade is halfway,
        // near 0.5.
        _run.Host.Run(30);
        tweens.Cancel(target, "fade");
        Assert.False(tweens.IsRunning(target, "fade"));
        _run.Host.Run(60);
        Assert.Equal(new System.Numerics.Vector3(4f, 2f, 0f), position);
        Assert.Equal(Color.White, colour);
        Assert.Equal(0.5f, cancelled, 0.02f);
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
        Assert.Equal(0f, Easing.Apply(ease, 0f), 0.0001f);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 0.0001f);
    }
}
