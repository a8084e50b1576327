/*
 * Checks keyframed bone animation, from a single track up to a figure playing in a headless engine
 * run. The track tests call Sample directly, while the others build a two-bone figure with Arm,
 * start an animation, run frames and read the bones' transforms. A track's rotation and offset are
 * added to the bone's setup pose, which is why expected angles start from the arm's 10°. Bad data
 * is expected to fail when SkeletonData is constructed, before a figure exists.
 */
using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Engine.Skeleton;

public sealed class SkeletonTests
{
    private const float Frame = HeadlessHost.DefaultFrameTime;
    private readonly TestRun _run = new();

    /// <summary>
    /// The duration is the time from this key to the next one, or from the last key back to the
    /// first. Left at its defaults, a key means the unchanged setup pose.
    /// </summary>
    private static BoneKey Key(float duration, float rotation = 0f, float dx = 0f, float sy = 1f, Ease ease = Ease.Linear) =>
        new(duration, new BonePose(new Vector2(dx, 0f), rotation, new Vector2(1f, sy)), ease);

    /// <summary>An arm at (1, 0) turned 10°, a hand one unit down it; "Raise" turns the arm, "Grip" moves only the hand.</summary>
    private SkeletalFigure Arm(int raisePlays = 1)
    {
        // Hand names arm as its parent and so inherits its movement. Its last argument, 1, is a
        // drawing order added to the figure's base order.
        var bones = new List<BoneSetup>
        {
            new("arm", null, new Vector2(1f, 0f), 10f, new Sprite("arm", [Shape.Rect(Vector2.Zero, Vector2.One, Color.White)])),
            new("hand", "arm", new Vector2(0f, -1f), 0f, new Sprite("hand", [Shape.Circle(Vector2.Zero, 0.2f, Color.White)]), 1),
        };
        // Two keys of one second each make two seconds: the arm is fully raised at 1 s and back in
        // its setup pose at 2 s.
        var raise = new SkeletalAnimation("Raise", raisePlays, new BoneTrack("arm", Key(1f), Key(1f, rotation: 90f, dx: 0.5f, sy: 2f)));
        // A play count of 0 repeats without end. The hand reaches -30° after half a second.
        var grip = new SkeletalAnimation("Grip", 0, new BoneTrack("hand", Key(0.5f), Key(0.5f, rotation: -30f)));
        return SkeletalFigure.Create("figure", new GameObject("stage").Transform, new SkeletonData("arm", bones, [raise, grip]), 10);
    }

    /// <summary>
    /// Rounds instead of truncating, because the float division can land just below a whole number
    /// of frames and would then lose one.
    /// </summary>
    private void RunSeconds(float seconds) => _run.Host.Run((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// A quarter of the first second gives 90 * 0.25 = 22.5°, and 1.5 s is halfway back at 45°.
    /// Past its length the track holds the first key and does not wrap: 7 s wrapped by 2 would be 1
    /// s and give 90°.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 22.5f)]
    [InlineData(1f, 90f)]
    [InlineData(1.5f, 45f)]
    [InlineData(2f, 0f)]
    [InlineData(7f, 0f)]
    public void Track_interpolates_between_keys_and_leads_back_to_the_first(float time, float rotation)
    {
        var track = new BoneTrack("arm", Key(1f), Key(1f, rotation: 90f, dx: 2f, sy: 3f));
        var pose = track.Sample(time);
        Assert.Equal(2f, track.Length);
        Assert.Equal(rotation, pose.Rotation, 3);
        // Offset and scale move in step with the rotation.
        Assert.Equal(rotation / 90f * 2f, pose.Offset.X, 3);
        // Scale runs from 1 to 3, so at 22.5° a quarter of the way gives 1.5.
        Assert.Equal(1f + rotation / 90f * 2f, pose.Scale.Y, 3);
    }

    [Fact]
    public void A_key_curve_shapes_the_way_to_the_next_key()
    {
        var track = new BoneTrack("arm", Key(1f, ease: Ease.InOutSine), Key(1f, rotation: 100f));
        // The sine curve is (1 - cos(πt)) / 2. At t = 0.25 that gives about 14.6°, where a linear
        // key would give 25°. The curve is symmetric, so the midpoint stays at 50°.
        var expected = 100f * (1f - MathF.Cos(MathF.PI * 0.25f)) / 2f;
        Assert.Equal(expected, track.Sample(0.25f).Rotation, 3);
        Assert.Equal(50f, track.Sample(0.5f).Rotation, 3);
    }

    [Fact]
    public void Playing_poses_bones_from_their_setup_and_children_follow()
    {
        var figure = Arm();
        Assert.True(figure.Animation.Play("Raise"));
        RunSeconds(1f);
        var arm = figure.Transform.Find("arm")!;
        var hand = figure.Transform.Find("hand")!;
        // Setup plus key: 10 + 90 = 100° here, and 1 + 0.5 = 1.5 for the position. The coarse
        // precision leaves room for frame times adding up inexactly.
        Assert.Equal(100f, arm.LocalRotation, 0);
        Assert.Equal(1.5f, arm.LocalPosition.X, 2);
        Assert.Equal(2f, arm.LocalScale.Y, 2);
        var (sin, cos) = MathF.SinCos(arm.LocalRotation * MathF.PI / 180f);
        // The hand sits one unit down the arm, which the arm's scale doubles to (0, -2). Turning
        // that by the arm's angle gives (2 sin, -2 cos), so at 100° the hand is near (3.47, 0.35).
        // Scale, rotation and position of the parent must all be applied for this to hold.
        var expected = new Vector2(arm.LocalPosition.X + 2f * sin, -2f * cos);
        Assert.Equal(expected.X, hand.Position.X, 3);
        Assert.Equal(expected.Y, hand.Position.Y, 3);
    }

    [Fact]
    public void A_new_animation_returns_the_bones_it_leaves_alone_to_their_setup()
    {
        var figure = Arm();
        figure.Animation.Play("Raise");
        RunSeconds(1f);
        // Grip has no track for the arm, which is still raised at this moment. Unless Play resets
        // such bones, the arm would stay at 100°.
        figure.Animation.Play("Grip");
        RunSeconds(0.5f);
        var arm = figure.Transform.Find("arm")!;
        Assert.Equal(10f, arm.LocalRotation, 3);
        Assert.Equal(new Vector3(1f, 0f, 0f), arm.LocalPosition);
        Assert.Equal(Vector3.One, arm.LocalScale);
        Assert.Equal(-30f, figure.Transform.Find("hand")!.LocalRotation, 0);
    }

    [Theory]
    // play count asked, the animation's own, seconds played, still playing
    // ("Raise" lasts two seconds.)
    [InlineData(2, 1, 3.5f, true)]
    [InlineData(2, 1, 4.1f, false)]
    [InlineData(-1, 3, 5.5f, true)]
    [InlineData(-1, 3, 6.1f, false)]
    [InlineData(-1, 1, 2.1f, false)]
    [InlineData(0, 1, 10.5f, true)]
    public void Play_count_ends_the_animation_after_that_many_plays(int playTimes, int ownPlays, float seconds, bool playing)
    {
        var figure = Arm(ownPlays);
        // A positive count overrides the animation's own, -1 falls back to that own count, and 0
        // repeats without end. Three plays of two seconds last 6 s, so the animation still plays
        // at 5.5 s and is done at 6.1 s.
        figure.Animation.Play("Raise", playTimes);
        RunSeconds(seconds);
        Assert.Equal(playing, figure.Animation.IsPlaying);
        Assert.Equal(!playing, figure.Animation.IsCompleted);
        var arm = figure.Transform.Find("arm")!;
        if (playing)
        {
            // The current time starts over with each play: 3.5 s is 1.5 s into the second one.
            Assert.Equal(seconds % 2f, figure.Animation.CurrentTime, 1);
            return;
        }
        // Finished: it rests at its end, which is its first key, and stays there.
        var elapsed = figure.Animation.Elapsed;
        RunSeconds(1f);
        Assert.Equal(elapsed, figure.Animation.Elapsed);
        // At the end the time stays at the full length instead of wrapping to 0, although both
        // give the same pose.
        Assert.Equal(2f, figure.Animation.CurrentTime);
        Assert.Equal(10f, arm.LocalRotation, 3);
    }

    /// <summary>
    /// Elapsed time is 0.5 s times both scales, so 2 and 0.5 give 0.5 s. A negative scale counts as
    /// zero and does not play backwards.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(2f, 0.5f, 0.5f)]
    public void Time_scale_and_the_game_time_scale_set_the_pace(float timeScale, float gameTimeScale, float expected)
    {
        var figure = Arm(raisePlays: 0);
        figure.Animation.Play("Raise");
        figure.Animation.TimeScale = timeScale;
        _run.Engine.Clock.TimeScale = gameTimeScale;
        RunSeconds(0.5f);
        Assert.Equal(expected, figure.Animation.Elapsed, 3);
        // Holds because no case goes past 1 s, the end of the upward half: 0.25 s gives 10 + 22.5
        // = 32.5°.
        Assert.Equal(10f + expected * 90f, figure.Transform.Find("arm")!.LocalRotation, 1);
    }

    [Fact]
    public void An_unknown_animation_is_logged_and_the_current_one_plays_on()
    {
        using var log = new ListLogSink();
        var figure = Arm();
        figure.Animation.Play("Grip");
        // A failed Play reports false and leaves the running animation alone, so a wrong name does
        // not freeze the figure.
        Assert.False(figure.Animation.Play("Dance"));
        Assert.Equal("Grip", figure.Animation.Current?.Name);
        Assert.Contains(log.Lines, l => l.Contains("no animation Dance", StringComparison.Ordinal));
        Assert.Equal(["Raise", "Grip"], figure.Animation.AnimationNames);
        Assert.Equal(2f, figure.Animation.GetAnimationData("Raise")!.Duration);
        Assert.Null(figure.Animation.GetAnimationData("Dance"));
    }

    [Fact]
    public void Bones_draw_through_sprite_renderers_in_their_order_and_take_the_tint()
    {
        var figure = Arm();
        var red = new Color(1f, 0f, 0f);
        figure.Tint = red;
        var renderers = _run.Engine.Drawing.SortedRenderers();
        Assert.Equal(["arm", "hand"], renderers.Select(r => r.GameObject.Name));
        // The figure's base order of 10 plus the bone's own: 0 by default for the arm, 1 for the
        // hand.
        Assert.Equal([10, 11], renderers.Select(r => r.SortingOrder));
        Assert.All(renderers, r => Assert.Equal(red, r.Color));
    }

    [Theory]
    [InlineData("hand", "elbow", "unknown bone elbow")]
    [InlineData("arm", "arm", "two bones named arm")]
    public void Bad_figure_data_is_refused_when_built(string secondBone, string parent, string message)
    {
        // The first case names a parent that is not in the list, the second repeats a bone name.
        var bones = new List<BoneSetup> { new("arm", null, Vector2.Zero), new(secondBone, parent, Vector2.Zero) };
        var error = Assert.Throws<ArgumentException>(() => new SkeletonData("bad", bones, []));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_track_for_a_missing_bone_is_refused()
    {
        var bones = new List<BoneSetup> { new("arm", null, Vector2.Zero) };
        // An animation can be built without knowing any skeleton, so the bone name is checked when
        // SkeletonData brings the two together.
        var animation = new SkeletalAnimation("Kick", 1, new BoneTrack("leg", Key(1f)));
        Assert.Throws<ArgumentException>(() => new SkeletonData("bad", bones, [animation]));
    }

    [Fact]
    public void Steady_playing_allocates_nothing()
    {
        var figure = Arm(raisePlays: 0);
        figure.Animation.Play("Raise");
        // Warm-up frames, so that one-time allocations of the first frames are not counted.
        _run.Host.Run(10);
        // This counts for the calling thread alone, so the test relies on the host running its
        // frames on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _run.Host.Run(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass: a figure that had stopped would allocate nothing either.
        Assert.True(figure.Animation.IsPlaying);
    }
}
