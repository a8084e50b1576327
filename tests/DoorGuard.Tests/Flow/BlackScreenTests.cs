using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Flow;

public sealed class BlackScreenTests
{
    private readonly TestRun _run = new();
    private readonly BlackScreenController _cover;
    private readonly CanvasGroup _group;

    public BlackScreenTests()
    {
        _cover = _run.Engine.Objects.Build(BlackScreenBuilder.Build);
        _group = _cover.GetComponent<CanvasGroup>()!;
    }

    [Fact]
    public void Scene_starts_black_and_uncovers_seven_frames_after_the_cover_is_enabled()
    {
        Assert.Same(_cover, BlackScreenController.Instance);
        _run.Host.Run(7);
        Assert.Equal(1f, _group.Alpha);
        Assert.True(_run.Host.RunUntil(() => _group.Alpha == 0f, 60));
        _cover.GameObject.SetActive(false);
        _cover.GameObject.SetActive(true);
        _cover.Animator!.Play("Black");
        _run.Host.Run(7);
        Assert.Equal(1f, _group.Alpha);
        Assert.True(_run.Host.RunUntil(() => _group.Alpha == 0f, 60));
    }

    [Fact]
    public void Show_calls_back_once_at_full_black_and_a_second_show_replaces_the_first()
    {
        _run.Host.Run(60);
        var calls = new List<string>();
        _cover.Show(() => calls.Add("first"));
        _cover.Show(() => calls.Add("second"));
        Assert.True(_run.Host.RunUntil(() => calls.Count > 0, 120));
        Assert.Equal(["second"], calls);
        Assert.InRange(_group.Alpha, 0.999f, 1f);
        Assert.True(_run.Host.RunUntil(() => _group.Alpha == 0f, 120));
        Assert.Single(calls);
    }

    [Fact]
    public void Show_without_speed_plays_at_the_default_and_appear_keeps_the_speed_set()
    {
        _run.Host.Run(2);
        _cover.SetSpeed(2f);
        _cover.Show(() => { });
        Assert.Equal(1f, _cover.Animator!.GetFloat(BlackScreenController.SpeedParameter));
        _cover.SetSpeed(2f);
        _cover.Appear(() => { });
        Assert.Equal(2f, _cover.Speed);
        Assert.Equal(2f, _cover.Animator.GetFloat(BlackScreenController.SpeedParameter));
    }

    [Fact]
    public void Frame_counted_uncover_ignores_time_scale_while_the_timed_one_waits_for_it()
    {
        _run.Host.Run(60);
        _cover.Appear(() => { });
        Assert.True(_run.Host.RunUntil(() => _group.Alpha == 1f, 120));
        _run.Engine.Clock.TimeScale = 0f;
        _cover.Disappear(0.2f);
        _run.Host.Run(60);
        Assert.Equal(1f, _group.Alpha);
        _cover.Disappear(3);
        Assert.True(_run.Host.RunUntil(() => _group.Alpha == 0f, 60));
    }

    [Fact]
    public void An_uncover_asked_while_clear_is_dropped_and_does_not_end_a_later_cover()
    {
        Assert.True(_run.Host.RunUntil(() => _group.Alpha == 0f, 60));
        _run.Host.Run(10);
        _cover.Disappear();
        _run.Host.Run(10);
        _cover.Appear(() => { });
        Assert.True(_run.Host.RunUntil(() => _group.Alpha == 1f, 120));
        _run.Host.Run(120);
        Assert.Equal(1f, _group.Alpha);
    }

    [Fact]
    public void A_second_show_during_the_fade_runs_only_its_own_callback_once_without_a_second_fade()
    {
        Assert.True(_run.Host.RunUntil(() => _group.Alpha == 0f, 60));
        var calls = new List<string>();
        _cover.Show(() => calls.Add("first"));
        _run.Host.Run(5);
        Assert.InRange(_group.Alpha, 0.01f, 0.99f);
        _cover.Show(() => calls.Add("second"));
        Assert.True(_run.Host.RunUntil(() => calls.Count > 0, 120));
        Assert.True(_run.Host.RunUntil(() => _group.Alpha == 0f, 120));
        _run.Host.Run(120);
        Assert.Equal(["second"], calls);
        Assert.Equal(0f, _group.Alpha);
    }

    [Fact]
    public void A_show_after_the_black_moment_gets_a_black_moment_of_its_own()
    {
        Assert.True(_run.Host.RunUntil(() => _group.Alpha == 0f, 60));
        var calls = new List<string>();
        _cover.Show(() => calls.Add("first"));
        Assert.True(_run.Host.RunUntil(() => calls.Count == 1, 120));
        _run.Host.Run(3);
        _cover.Show(() => calls.Add("second"));
        Assert.True(_run.Host.RunUntil(() => calls.Count == 2, 180));
        Assert.InRange(_group.Alpha, 0.999f, 1f);
        _run.Host.Run(180);
        Assert.Equal(["first", "second"], calls);
        Assert.Equal(0f, _group.Alpha);
    }
}
