/*
 * Checks how GuardAnimator draws its next animation by weight, shows the figure that owns it,
 * times it by its speed, and flashes the guard's tint. Guard builds a guard on small made-up
 * figures and Plays steps the engine and records each start, so the tests judge sequences of plays
 * and not the random numbers behind them. Weights turn into ranges of draw values, and a draw of 0
 * leads to the fallback, the second animation gathered. The run and the figure list are shared by
 * the helpers, so Guard must come before Plays.
 */
using System.Numerics;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Level;

public sealed class GuardAnimationTests
{
    private const string Breath = GuardAnimator.Breathing;
    /// <summary>
    /// The fixed seed makes the draws repeat from run to run, which the tests on shares and on
    /// names that must turn up rely on.
    /// </summary>
    private readonly TestRun _run = new(seed: 7);
    /// <summary>
    /// Filled by Guard and read by Plays. xUnit makes a new instance for each test, so it starts
    /// empty.
    /// </summary>
    private readonly List<SkeletalFigure> _figures = [];

    private sealed record Play(int Frame, string Name, SkeletalFigure Figure);

    /// <summary>A guard with one figure per list of animation names; every animation lasts <paramref name="seconds"/>.</summary>
    private GuardAnimator Guard(AnimationSettings[] settings, float seconds, params string[][] figures)
    {
        var guard = new GameObject("Guard");
        foreach (var names in figures)
        {
            // One bone with a unit square is all the animations need, as the tests look at names,
            // times and tints and not at the drawing.
            var bones = new List<BoneSetup> { new("body", null, Vector2.Zero, 0f, new Sprite("body", [Shape.Rect(Vector2.Zero, Vector2.One, Color.White)])) };
            // Two keys of half the length add up to the whole: 0.2 s becomes 0.1 + 0.1.
            var animations = names.Select(n => new SkeletalAnimation(n, 1,
                new BoneTrack("body", new BoneKey(seconds / 2f, BonePose.Rest), new BoneKey(seconds / 2f, BonePose.Rest with { Rotation = 5f })))).ToArray();
            _figures.Add(SkeletalFigure.Create("figure" + _figures.Count, guard.Transform, new SkeletonData("figure", bones, animations), 0));
        }
        // With one list of names the second figure stays null, which the error test makes use of.
        return guard.Add(new GuardAnimator
        {
            AnimationSettings = [.. settings],
            GuardMaterial = _figures[0],
            GuardMaterial2 = _figures.Count > 1 ? _figures[1] : null,
        });
    }

    private static AnimationSettings Entry(string name, int weight, bool active = true, float speed = 1f) =>
        new() { Name = name, Probability = weight, Activate = active, Speed = speed };

    /// <summary>Steps frames and notes each play: a figure whose animation time is back at 0 was played this frame.</summary>
    private List<Play> Plays(int frames)
    {
        var plays = new List<Play>();
        for (var i = 0; i < frames; i++)
        {
            // Steps first and looks afterwards, so a play is noted in its own frame, before its
            // time moves on. Hidden figures are skipped, as their time may rest at 0 without a
            // play.
            _run.Host.Step();
            foreach (var figure in _figures)
                if (figure.GameObject.ActiveInHierarchy && figure.Animation.Current is { } current && figure.Animation.Elapsed == 0d)
                    plays.Add(new Play(_run.Engine.Clock.FrameCount, current.Name, figure));
        }
        return plays;
    }

    [Theory]
    [InlineData(new[] { 3, 1, 1 }, new[] { 1, 3, 4, 4, 5, 5 }, 5)]
    [InlineData(new[] { 2, 0, 5 }, new[] { 1, 2, 3, 2, 3, 7 }, 7)]
    [InlineData(new int[0], new int[0], 0)]
    public void Each_entry_owns_the_draw_values_after_the_weights_before_it(int[] weights, int[] ranges, int total)
    {
        var guard = new GuardAnimator { AnimationSettings = [.. weights.Select((w, i) => Entry("a" + i, w))] };
        // The ranges are read after this call, on a guard that never runs a frame. Weights 2, 0, 5
        // give 1–2, then the empty range 3–2, then 3–7: a zero weight takes no values and does not
        // shift the next entry.
        Assert.Equal(total, guard.GetAllProbability());
        Assert.Equal(ranges, guard.AnimationSettings.SelectMany(e => new[] { e.MinProbability, e.MaxProbability }));
    }

    [Fact]
    public void Draws_follow_the_weights_and_never_repeat_an_entry_except_the_breathing()
    {
        // Ranges 1–2, 3–5, 6–7, none, 8–8 of draws 0–7: "Yawn" is never drawn, and 0 keeps the fallback
        // "Idle" (the second animation), whose weightless entry no draw reaches.
        Guard([Entry(Breath, 2), Entry("Look", 3), Entry("Sip", 2), Entry("Idle", 0), Entry("Yawn", 1)], 0.1f,
            ["Look", "Idle"], ["Sip", "Yawn", Breath]);
        var plays = Plays(60 * 1200).Select(p => p.Name).ToList();
        // Each play takes 6 frames plus at most 2, so 72000 frames give about 9000 plays or more,
        // enough for the shares below to settle.
        Assert.True(plays.Count > 8000, $"only {plays.Count} plays");
        Assert.DoesNotContain("Yawn", plays);

        // What follows an entry: draws outside its own range (none for the breathing), 0 giving the fallback.
        var expected = new Dictionary<string, Dictionary<string, double>>
        {
            [Breath] = new() { ["Idle"] = 1 / 8d, [Breath] = 2 / 8d, ["Look"] = 3 / 8d, ["Sip"] = 2 / 8d },
            ["Look"] = new() { ["Idle"] = 1 / 5d, [Breath] = 2 / 5d, ["Look"] = 0d, ["Sip"] = 2 / 5d },
            ["Sip"] = new() { ["Idle"] = 1 / 6d, [Breath] = 2 / 6d, ["Look"] = 3 / 6d, ["Sip"] = 0d },
        };
        // An entry's own values drop out after it has played: Look owns 3 of the 8, so 5 remain
        // and Sip's 2 make 2/5. The breathing is not barred, so its row keeps all 8.
        foreach (var (previous, next) in expected)
        {
            var after = Following(plays, [previous]);
            foreach (var (name, share) in next)
                Assert.InRange(after.Count(n => n == name) / (double)after.Count, share - 0.04, share + 0.04);
        }
        // The fallback draws nothing, so the entry before it stays barred.
        Assert.DoesNotContain("Look", Following(plays, ["Look", "Idle"]));
        Assert.DoesNotContain("Sip", Following(plays, ["Sip", "Idle"]));
        Assert.Contains(Breath, Following(plays, [Breath, "Idle"]));
    }

    /// <summary>The plays that come straight after each run of <paramref name="run"/>.</summary>
    private static List<string> Following(List<string> plays, string[] run)
    {
        // Starts at the first play that has a full run before it; a run at the very end has no
        // successor and adds nothing.
        var after = new List<string>();
        for (var i = run.Length; i < plays.Count; i++)
            if (plays.Skip(i - run.Length).Take(run.Length).SequenceEqual(run)) after.Add(plays[i]);
        // An empty result would let the DoesNotContain checks pass without proof and make the
        // shares divide by zero.
        Assert.NotEmpty(after);
        return after;
    }

    [Fact]
    public void Only_the_figure_that_owns_the_animation_shows_and_plays_it_at_its_speed()
    {
        Guard([Entry(Breath, 2, speed: 2f), Entry("Look", 3), Entry("Sip", 3, speed: 0.5f)], 0.5f,
            ["Look", Breath], ["Sip", "Nap"]);
        var shown = new List<(string Name, bool Right, float Speed)>();
        for (var i = 0; i < 60 * 60; i++)
        {
            // One frame at a time, so that visibility and speed are read in the frame of the play
            // and not after a later one has changed them.
            var before = Plays(1);
            foreach (var play in before)
                shown.Add((play.Name, _figures.All(f => f.GameObject.ActiveInHierarchy == ReferenceEquals(f, play.Figure)), play.Figure.Animation.TimeScale));
        }
        // Sip belongs to the second figure, so this proves that the figures did change over during
        // the minute.
        Assert.Contains(shown, s => s.Name == "Sip");
        Assert.All(shown, s => Assert.True(s.Right, $"{s.Name} shown with the wrong figure"));
        Assert.All(shown, s => Assert.Equal(s.Name switch { Breath => 2f, "Sip" => 0.5f, _ => 1f }, s.Speed));
    }

    [Fact]
    public void The_next_animation_comes_after_the_current_one_s_length_over_its_speed()
    {
        // 0.5 s at speed 2 is 15 frames, at speed 1 30; rounding and a draw of 0 may add a frame each.
        Guard([Entry("Look", 1), Entry(Breath, 1, speed: 2f)], 0.5f, ["Look", Breath], ["Sip", "Nap"]);
        var plays = Plays(60 * 60);
        // Pairs each play with the one after it; the last has no partner and is left out.
        foreach (var (play, next) in plays.Zip(plays.Skip(1)))
        {
            var gap = next.Frame - play.Frame;
            var frames = play.Name == Breath ? 15 : 30;
            Assert.InRange(gap, frames, frames + 2);
        }
        // Makes sure the 30-frame case came up and not just the breathing.
        Assert.Contains(plays, p => p.Name == "Look");
    }

    [Fact]
    public void A_draw_of_zero_plays_the_fallback_one_frame_later()
    {
        // One entry of weight 1: every draw is 0, which no entry owns.
        var guard = Guard([Entry("Look", 1)], 0.2f, ["Look", Breath], ["Sip", "Nap"]);
        var plays = Plays(120);
        // The first draw spends a frame on 0, and the fallback plays in the next one, hence frame
        // 2.
        Assert.Equal(2, plays[0].Frame);
        Assert.All(plays, p => Assert.Equal(Breath, p.Name));
        // Index 1 is the second animation of the first figure, which is the fallback; the same
        // object must be reported as playing.
        Assert.Same(guard.CurrentAnimation[1], guard.Playing);
    }

    [Fact]
    public void An_entry_that_may_not_play_never_plays()
    {
        Guard([Entry(Breath, 2), Entry("Look", 3, active: false), Entry("Sip", 3)], 0.1f, ["Look", Breath], ["Sip", "Nap"]);
        var plays = Plays(60 * 60);
        // Look would own draws 3–5, so its absence over a minute comes from the Activate flag and
        // not from its weight.
        Assert.DoesNotContain(plays, p => p.Name == "Look");
        Assert.Contains(plays, p => p.Name == "Sip");
        Assert.Contains(plays, p => p.Name == Breath);
    }

    [Fact]
    public void An_animation_without_settings_is_logged_and_plays_at_speed_one()
    {
        using var log = new ListLogSink();
        Guard([Entry("Look", 1)], 0.2f, ["Look", "Mystery"], ["Sip", "Nap"]);
        // Set to something other than 1 beforehand, so that the later 1 shows it was written and
        // not merely left alone.
        _figures[0].Animation.TimeScale = 3f;
        var plays = Plays(30);
        // A lone entry of weight 1 is never drawn, so the first play is the fallback, which has no
        // entry of that name.
        Assert.Equal("Mystery", plays[0].Name);
        Assert.Equal(1f, _figures[0].Animation.TimeScale);
        Assert.Contains("[warn] Mystery settings not found", log.Lines);
    }

    [Fact]
    public void First_frame_gathers_every_animation_figure_by_figure_hidden_ones_too_and_whitens_the_guard()
    {
        var guard = Guard([Entry("Look", 1)], 0.2f, ["Look", Breath], ["Sip", "Nap"]);
        _figures[0].Tint = new Color(1f, 0f, 0f);
        _figures[1].Tint = new Color(0f, 1f, 0f);
        // Hidden before the first frame, because gathering must not depend on a figure being
        // active.
        _figures[1].GameObject.SetActive(false);
        _run.Host.Step();
        // The order matters to the guard: the second place in this list is the fallback.
        Assert.Equal(["Look", Breath, "Sip", "Nap"], guard.CurrentAnimation.Select(a => a.Name));
        Assert.Equal(_figures, guard.ArmatureComponent);
        Assert.Equal([_figures[0], _figures[0], _figures[1], _figures[1]], guard.CurrentAnimation.Select(a => a.Figure));
        Assert.All(guard.CurrentAnimation, a => Assert.Equal(0.2f, a.Duration, 5));
        Assert.All(_figures, f => Assert.Equal(Color.White, f.Tint));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void Too_few_figures_or_animations_end_the_routine_with_an_error(int animations)
    {
        using var log = new ListLogSink();
        // One figure: with two animations the play step lacks the second figure, with one the draw lacks the fallback.
        Guard([Entry("Look", 1)], 0.2f, new[] { "Look", Breath }[..animations]);
        // Ten frames leave time for a repeat, so the single error checked below shows that the
        // routine stopped and did not fail again each frame.
        Plays(10);
        Assert.Contains(log.Errors, l => l.Contains("playAnimation", StringComparison.Ordinal) && l.Contains("ArgumentOutOfRange", StringComparison.Ordinal));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Flashing_dips_red_and_green_to_the_depth_and_back_and_stands_still_when_frozen()
    {
        var guard = Guard([Entry("Look", 1)], 0.2f, ["Look", Breath], ["Sip", "Nap"]);
        // The first frame gathers the figures and whitens them, so the flash starts from a known
        // white.
        _run.Host.Step();
        guard.StartRoutine("guardFlashing", guard.GuardFlashing());
        var reds = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            _run.Host.Step();
            reds.Add(_figures[1].Tint.R);
            // Both figures must carry the same tint, hidden or not, or the colour would jump when
            // they change over. Blue stays at 1, so the dip shows as a shift towards blue.
            Assert.Equal(_figures[0].Tint, _figures[1].Tint);
            Assert.Equal(_figures[0].Tint.R, _figures[0].Tint.G);
            Assert.Equal(1f, _figures[0].Tint.B);
        }
        // 2 per second from 1 down to 0.5 takes 15 frames, and as many back.
        Assert.InRange(reds.Min(), 0.45f, 0.5f);
        // Index 14 is the fifteenth frame; the range allows a frame or two for rounding.
        Assert.InRange(reds.IndexOf(reds.Min()), 13, 16);
        // Down and back take about 30 frames, so the last sample and the one seven frames earlier
        // both lie in the second dip.
        Assert.True(reds[^1] < reds[^8], "red did not turn down again");
        // A frame moves the value by 2/60, about 0.033, so it may pass 1 by one such step before
        // turning.
        Assert.InRange(reds.Max(), 1f, 1.04f);

        _run.Engine.Clock.TimeScale = 0f;
        // Taken after the scale is set to 0, so 30 further frames must leave the colour exactly
        // equal.
        var frozen = guard.Color;
        _run.Host.Run(30);
        Assert.Equal(frozen, guard.Color);
    }
}
