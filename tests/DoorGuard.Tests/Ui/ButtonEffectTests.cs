/*
 * Checks ButtonEffect by playing it on a headless run and sampling scale, position, rotation and
 * colour at known frames. Effect builds a prepared component, Play or a click or enabling starts
 * its tweens, Seconds moves time on, and Running asks the engine's tween system by object and key.
 * The expected numbers rest on 60 frames a second and on the default record, whose scale goes from
 * 1 to 1.1 in 0.1 s, so changing those defaults shifts many results here.
 */
using System.Numerics;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;
using static DoorGuard.Ui.ButtonEffect;

namespace DoorGuard.Tests.Ui;

public sealed class TweenButtonTests
{
    private readonly TestRun _run = new();

    /// <summary>
    /// The image and the optional caption are added before FillRefs, because that call collects the
    /// references the colour effect later tints. A component added after it would not be picked up
    /// here.
    /// </summary>
    private ButtonEffect Effect(Data data, string name = "button", bool withText = false)
    {
        var element = new GameObject(name);
        element.AddComponent<LayoutRect>();
        element.Add(new Image());
        if (withText) new GameObject("Caption", element.Transform).Add(new Text());
        var effect = element.Add(new ButtonEffect { Record = data });
        effect.FillRefs();
        return effect;
    }

    private bool Running(ButtonEffect effect, string key) => _run.Engine.Tweens.IsRunning(effect.CachedObject!, key);

    /// <summary>
    /// Rounds to whole frames, so 0.05 s is 3 frames and 0.1 s is 6; plain truncation could lose a
    /// frame when the product lands just under a whole number.
    /// </summary>
    private void Seconds(float seconds) => _run.Host.Run((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// The columns after the type are scale, move, rotate and color. Rotate and Position each start
    /// both the move and the rotate tween, the combined value 12 starts scale alone, and 0 starts
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData((int)EffectType.Scale, true, false, false, false)]
    [InlineData((int)EffectType.Color, false, false, false, true)]
    [InlineData((int)EffectType.Rotate, false, true, true, false)]
    [InlineData((int)EffectType.Position, false, true, true, false)]
    [InlineData(12, true, false, false, false)]
    public void The_set_of_effects_decides_which_tweens_a_play_starts(int type, bool scale, bool move, bool rotate, bool color)
    {
        var effect = Effect(new Data { Type = (EffectType)type });
        effect.Play();
        Assert.Equal((scale, move, rotate, color),
            (Running(effect, effect.Scalekey), Running(effect, effect.Movekey), Running(effect, effect.Rotatekey), Running(effect, effect.Colorkey)));
    }

    [Fact]
    public void The_default_scale_pulse_grows_to_one_point_one_in_a_tenth_of_a_second_and_comes_back()
    {
        var effect = Effect(new Data { Type = EffectType.Scale });
        effect.Play();
        Seconds(0.05f);
        // Three of the six frames of the growing leg have passed, so the scale is 1 + 0.1 * 0.5 =
        // 1.05. The full 1.1 comes at frame 6 and the rest value at frame 12.
        Assert.Equal(1.05f, effect.CachedTransform!.LocalScale.X, 0.002f);
        Seconds(0.05f);
        Assert.Equal(new Vector3(1.1f), effect.CachedTransform.LocalScale);
        Seconds(0.1f);
        Assert.Equal(Vector3.One, effect.CachedTransform.LocalScale);
        Seconds(0.5f);
        Assert.False(Running(effect, effect.Scalekey));
    }

    [Fact]
    public void Flip_x_mirrors_the_scale_and_an_object_named_flip_x_is_mirrored_by_itself()
    {
        // The record asks for no flip; the object's name alone sets FlipX. Only x changes sign, so
        // the peak is -1.1 and the rest value is -1 on that axis.
        var named = Effect(new Data { Type = EffectType.Scale }, "arrow_flip_x");
        Assert.True(named.FlipX);
        named.Play();
        Seconds(0.1f);
        Assert.Equal(new Vector3(-1.1f, 1.1f, 1.1f), named.CachedTransform!.LocalScale);
        Seconds(0.1f);
        Assert.Equal(new Vector3(-1f, 1f, 1f), named.CachedTransform.LocalScale);
    }

    [Fact]
    public void Ping_ends_on_the_start_value_at_once()
    {
        var effect = Effect(new Data { Type = EffectType.Scale, ScaleLoop = Looping.Ping });
        effect.Play();
        Seconds(0.1f);
        // Ping has no return leg: on the sixth frame, where a ping-pong would stand at 1.1, the
        // scale is already back at 1 and the tween has ended.
        Assert.Equal(Vector3.One, effect.CachedTransform!.LocalScale);
        Assert.False(Running(effect, effect.Scalekey));
    }

    [Theory]
    [InlineData(Looping.PingPongLoop)]
    [InlineData(Looping.PingLoop)]
    public void Looping_effects_start_when_enabled_and_never_end(Looping looping)
    {
        var element = new GameObject("glow");
        // The object is switched off first so that FillRefs can prepare the component before it is
        // enabled. Switching it on is then what starts the loop, as Play is not called here.
        element.SetActive(false);
        var effect = element.Add(new ButtonEffect { Record = new Data { Type = EffectType.Scale, ScaleLoop = looping } });
        effect.FillRefs();
        element.SetActive(true);
        var smallest = float.MaxValue;
        var largest = float.MinValue;
        for (var i = 0; i < 600; i++)
        {
            _run.Host.Step();
            smallest = MathF.Min(smallest, element.Transform.LocalScale.X);
            largest = MathF.Max(largest, element.Transform.LocalScale.X);
        }
        Assert.True(Running(effect, effect.Scalekey));
        Assert.Equal(1f, smallest, 0.02f);
        // One frame is a sixth of a leg, about 0.017 of scale. The tolerance of 0.02 therefore
        // still accepts a loop that jumps back without showing a frame at exactly 1.1.
        Assert.Equal(1.1f, largest, 0.02f);
    }

    [Fact]
    public void Scale_and_position_started_together_both_reach_their_ends()
    {
        var effect = Effect(new Data { Type = EffectType.Scale | EffectType.Position, ScaleLoop = Looping.Ping, PosLoop = Looping.Ping, PosTo = new Vector3(0f, 8f, 0f) });
        effect.Play();
        Seconds(0.05f);
        // Vector3 is a value type, so this keeps the halfway position, 4 of 8, while the transform
        // moves on. The next 0.1 s runs past the end of both tweens.
        var moved = effect.CachedTransform!.LocalPosition;
        Seconds(0.1f);
        Assert.Equal(4f, moved.Y, 0.1f);
        Assert.Equal(Vector3.Zero, effect.CachedTransform.LocalPosition);
        Assert.Equal(Vector3.One, effect.CachedTransform.LocalScale);
    }

    [Fact]
    public void Image_and_text_are_tinted_together()
    {
        var effect = Effect(new Data { Type = EffectType.Color, ColorLoop = Looping.PingPong, ColorTime = 0.5f }, withText: true);
        effect.Play();
        // Thirty frames cover the way to grey and thirty more the way back, so the image and
        // caption are compared at both turning points.
        Seconds(0.5f);
        var grey = new Color(0.8f, 0.8f, 0.8f);
        Assert.Equal(grey, effect.Image!.Color);
        Assert.Equal(grey, effect.Text!.Color);
        Seconds(0.5f);
        Assert.Equal(Color.White, effect.Image.Color);
        Assert.Equal(Color.White, effect.Text.Color);
    }

    [Fact]
    public void Nothing_advances_while_time_stands_still()
    {
        var effect = Effect(new Data { Type = EffectType.Scale | EffectType.Color | EffectType.Rotate }, withText: true);
        // Time is stopped before Play, so the 120 frames add nothing to the tweens. Once it runs
        // again, six frames must reach 1.1, as if the effect had just begun.
        _run.Engine.Clock.TimeScale = 0f;
        effect.Play();
        _run.Host.Run(120);
        Assert.Equal(Vector3.One, effect.CachedTransform!.LocalScale);
        Assert.Equal(Color.White, effect.Image!.Color);
        Assert.Equal(0f, effect.CachedTransform.Rotation);
        _run.Engine.Clock.TimeScale = 1f;
        Seconds(0.1f);
        Assert.Equal(new Vector3(1.1f), effect.CachedTransform.LocalScale);
    }

    [Fact]
    public void A_new_play_restarts_the_running_effect_from_its_start()
    {
        var effect = Effect(new Data { Type = EffectType.Scale, ScaleTime = 1f });
        effect.Play();
        Seconds(0.9f);
        effect.Play();
        _run.Host.Step();
        // At 0.9 s of a one-second leg the scale is near 1.09. One frame after a restart it is
        // about 1.0017, so the 1.01 limit tells the two apart.
        Assert.True(effect.CachedTransform!.LocalScale.X < 1.01f, $"scale {effect.CachedTransform.LocalScale.X} did not start again");
        Seconds(2f);
        Assert.Equal(Vector3.One, effect.CachedTransform.LocalScale);
    }

    [Fact]
    public void The_wobble_swings_between_its_angles_in_seven_legs_with_a_shrinking_reach_and_comes_to_rest()
    {
        var effect = Effect(new Data { Type = EffectType.Rotate, RotFrom = 0f, RotTo = 12f, RotTime = 0.6f, PosTo = Vector3.Zero });
        effect.Play();
        var angles = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            _run.Host.Step();
            angles.Add(effect.CachedTransform!.Rotation);
        }
        // Legs of 0.1 s: six frames each at 60 Hz; the ends of legs 1, 3 and 5 are the swing tops.
        float At(float seconds) => angles[(int)MathF.Round(seconds * 60f) - 1];
        Assert.Equal(6f, At(0.1f), 0.01f);
        // The legs are counted from zero: leg 1 ends at 0.2 s on 12, leg 3 at 0.4 s on 8 and leg 5
        // at 0.6 s on 4. The reach drops by 4, a third of the full angle, with each swing, and the
        // last leg ends at rest.
        Assert.Equal(12f, At(0.2f), 0.01f);
        Assert.Equal(0f, At(0.3f), 0.01f);
        Assert.Equal(8f, At(0.4f), 0.01f);
        Assert.Equal(0f, At(0.5f), 0.01f);
        Assert.Equal(4f, At(0.6f), 0.01f);
        Assert.Equal(0f, At(0.7f), 0.01f);
        Assert.All(angles, a => Assert.InRange(a, -0.001f, 12.001f));
        Assert.Equal(0, effect.RotatedCount);
        Assert.False(Running(effect, effect.Rotatekey));
    }

    [Fact]
    public void Read_from_to_makes_the_scale_effect_a_still_one_at_the_current_scale()
    {
        var effect = Effect(new Data { Type = EffectType.Scale });
        effect.CachedTransform!.LocalScale = new Vector3(2f, 2f, 1f);
        // The current scale becomes both start and end, so halfway through the leg the object
        // still stands at (2, 2, 1) instead of moving.
        effect.ReadFromTo(EffectType.Scale);
        effect.Play();
        Seconds(0.05f);
        Assert.Equal(new Vector3(2f, 2f, 1f), effect.CachedTransform.LocalScale);
    }

    [Fact]
    public void Read_from_to_of_a_combination_fails_and_changes_nothing()
    {
        var effect = Effect(new Data { Type = EffectType.Scale });
        effect.CachedTransform!.LocalScale = new Vector3(3f);
        // Only a single effect type is accepted. The exception must come before any write, so the
        // record keeps 1 and 1.1 although the object is at scale 3.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => effect.ReadFromTo((EffectType)12));
        Assert.Equal("type", error.ParamName);
        Assert.Equal(Vector3.One, effect.Record.ScaleFrom);
        Assert.Equal(new Vector3(1.1f), effect.Record.ScaleTo);
    }

    [Fact]
    public void Fill_refs_makes_the_keys_the_components_own_and_appends_again_on_each_call()
    {
        var first = Effect(new Data());
        // Two effects on one object would collide if their keys were equal, because tweens are
        // found by object and key; the instance id in the key keeps them apart.
        var second = first.GameObject.Add(new ButtonEffect());
        second.FillRefs();
        Assert.NotEqual(first.Scalekey, second.Scalekey);
        Assert.Equal("scale_" + second.InstanceId, second.Scalekey);
        // FillRefs is not repeatable without effect on the keys: with an id of 7, scale_7 becomes
        // scale_77. A key read before the call no longer matches the component's own.
        second.FillRefs();
        Assert.Equal("scale_" + second.InstanceId + second.InstanceId, second.Scalekey);
        Assert.Same(first.GameObject, second.CachedObject);
    }

    [Fact]
    public void A_press_plays_and_a_press_with_no_effects_plays_nothing()
    {
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var pressed = new GameObject("pressed", canvas.Transform);
        pressed.AddComponent<LayoutRect>().Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(100f, 100f));
        pressed.Add(new Image());
        var effect = pressed.Add(new ButtonEffect { Record = new Data() });
        effect.FillRefs();
        var centre = UiSystem.CenterOf(pressed);
        _run.Host.Step(InputFrame.Click(centre));
        Assert.False(Running(effect, effect.Scalekey));
        // The type is read at the time of the press, so changing the record is enough and FillRefs
        // need not run again.
        effect.Record.Type = EffectType.Scale;
        _run.Host.Step(InputFrame.Click(centre));
        Assert.True(Running(effect, effect.Scalekey));
    }
}
