/*
 * Checks where a TweenBtn gets its effect record from: shared with a preset, copied when the
 * preset is let go, or kept when presets are swapped. WithPreset attaches the component and calls
 * FillRefs, and a test that reassigns Preset calls FillRefs again before it reads data. The named
 * presets come from TweenBtnPresets, which hands out one object per name until a new TestRun is
 * made.
 */
using System.Numerics;
using DoorGuard.Flow;
using DoorGuard.Platform;
using static DoorGuard.Flow.TweenBtn;

namespace DoorGuard.Tests.Flow;

public sealed class TweenBtnPresetTests
{
    private readonly TestRun _run = new();

    private static TweenBtn WithPreset(TweenBtnPreset? preset)
    {
        var effect = new GameObject("button").Add(new TweenBtn { Preset = preset });
        effect.FillRefs();
        return effect;
    }

    [Fact]
    public void Components_with_one_preset_share_its_record_so_a_change_through_one_reaches_all()
    {
        var preset = new TweenBtnPreset { data = new Data { type = EffectType.Scale } };
        var first = WithPreset(preset);
        var second = WithPreset(preset);
        Assert.Same(preset.data, first.data);
        Assert.Same(first.data, second.data);
        // ReadFromTo writes the current scale into the record, so the 2 set on the first button
        // turns up as the second one's ScaleTo.
        first.cachedTr!.LocalScale = new Vector3(2f);
        first.ReadFromTo(EffectType.Scale);
        Assert.Equal(new Vector3(2f), second.data.ScaleTo);
    }

    [Fact]
    public void Letting_go_of_a_preset_keeps_a_copy_of_its_values_that_no_longer_follows_it()
    {
        var clip = new AudioClip("click", new float[10]);
        var preset = new TweenBtnPreset
        {
            data = new Data
            {
                type = EffectType.Color | EffectType.Sound, ScaleTo = new Vector3(1.3f, 1.2f, 1f), ColorToText = new Color(0.1f, 0.2f, 0.3f, 0.4f),
                RotCount = 5, PosLoop = Looping.PingLoop, clip = clip, volume = 0.4f,
            },
        };
        var effect = WithPreset(preset);
        effect.Preset = null;
        effect.FillRefs();
        Assert.NotSame(preset.data, effect.data);
        Assert.Equal((preset.data.type, preset.data.ScaleTo, preset.data.ColorToText, preset.data.RotCount, preset.data.PosLoop, preset.data.volume),
            (effect.data.type, effect.data.ScaleTo, effect.data.ColorToText, effect.data.RotCount, effect.data.PosLoop, effect.data.volume));
        // The copy is shallow: the numbers are its own, but the clip is still the same object.
        Assert.Same(clip, effect.data.clip);
        // The preset moves from 5 to 9 while the component stays at 5, which only a separate
        // record allows.
        preset.data.RotCount = 9;
        Assert.Equal(5, effect.data.RotCount);
    }

    [Fact]
    public void A_change_from_one_preset_straight_to_another_keeps_the_record_in_use()
    {
        var first = new TweenBtnPreset();
        var effect = WithPreset(first);
        // Without a null in between, FillRefs neither adopts the new preset's record nor copies
        // the old one.
        effect.Preset = new TweenBtnPreset();
        effect.FillRefs();
        Assert.Same(first.data, effect.data);
    }

    [Fact]
    public void A_named_preset_is_one_record_for_the_run_and_a_new_run_loads_it_afresh()
    {
        var preset = TweenBtnPresets.Get(TweenBtnPresets.Button);
        Assert.Same(preset, TweenBtnPresets.Get(TweenBtnPresets.Button));
        // Made only for its side effect: constructing a run makes the next Get load a new object.
        _ = new TestRun();
        Assert.NotSame(preset, TweenBtnPresets.Get(TweenBtnPresets.Button));
    }

    [Theory]
    [InlineData(TweenBtnPresets.Button)]
    [InlineData(TweenBtnPresets.Pulse)]
    public void Every_preset_asset_reads_without_an_error(string name)
    {
        // The sink must exist before Get, or errors logged during loading would be missed.
        using var log = new ListLogSink();
        var preset = TweenBtnPresets.Get(name);
        Assert.Empty(log.Errors);
        Assert.NotEqual(0, (int)preset.data.type);
        Assert.True(preset.data.ScaleTime > 0f && preset.data.ColorTime > 0f);
    }
}
