/*
 * Checks how a ButtonEffect takes its record from a preset, and how long named presets live.
 * FillRefs is the point where a changed Preset takes effect, so the tests set the preset, call
 * FillRefs and compare record identity or values. A record may be shared with a preset, copied
 * when the preset is dropped, or kept when one preset replaces another.
 */
using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;
using static DoorGuard.Ui.ButtonEffect;

namespace DoorGuard.Tests.Ui;

public sealed class TweenButtonPresetTests
{
    private readonly TestRun _run = new();

    private static ButtonEffect WithPreset(ButtonEffectPreset? preset)
    {
        var effect = new GameObject("button").Add(new ButtonEffect { Preset = preset });
        effect.FillRefs();
        return effect;
    }

    [Fact]
    public void Components_with_one_preset_share_its_record_so_a_change_through_one_reaches_all()
    {
        var preset = new ButtonEffectPreset { Record = new Data { Type = EffectType.Scale } };
        var first = WithPreset(preset);
        var second = WithPreset(preset);
        Assert.Same(preset.Record, first.Record);
        Assert.Same(first.Record, second.Record);
        first.CachedTransform!.LocalScale = new Vector3(2f);
        // Reading through the first component writes its current scale into the shared record, so
        // the second sees (2, 2, 2) as its target without being touched.
        first.ReadFromTo(EffectType.Scale);
        Assert.Equal(new Vector3(2f), second.Record.ScaleTo);
    }

    [Fact]
    public void Letting_go_of_a_preset_keeps_a_copy_of_its_values_that_no_longer_follows_it()
    {
        var clip = new AudioClip("click", new float[10]);
        var preset = new ButtonEffectPreset
        {
            Record = new Data
            {
                Type = EffectType.Color | EffectType.Sound, ScaleTo = new Vector3(1.3f, 1.2f, 1f), ColorToText = new Color(0.1f, 0.2f, 0.3f, 0.4f),
                RotCount = 5, PosLoop = Looping.PingLoop, Clip = clip, Volume = 0.4f,
            },
        };
        var effect = WithPreset(preset);
        effect.Preset = null;
        effect.FillRefs();
        // The record must be a new object with equal values. The clip is the exception: the copy
        // refers to the same AudioClip.
        Assert.NotSame(preset.Record, effect.Record);
        Assert.Equal((preset.Record.Type, preset.Record.ScaleTo, preset.Record.ColorToText, preset.Record.RotCount, preset.Record.PosLoop, preset.Record.Volume),
            (effect.Record.Type, effect.Record.ScaleTo, effect.Record.ColorToText, effect.Record.RotCount, effect.Record.PosLoop, effect.Record.Volume));
        Assert.Same(clip, effect.Record.Clip);
        // Writing 9 to the preset after the split must leave the copy at 5, which shows the two no
        // longer share state.
        preset.Record.RotCount = 9;
        Assert.Equal(5, effect.Record.RotCount);
    }

    [Fact]
    public void A_change_from_one_preset_straight_to_another_keeps_the_record_in_use()
    {
        var first = new ButtonEffectPreset();
        var effect = WithPreset(first);
        effect.Preset = new ButtonEffectPreset();
        effect.FillRefs();
        // Unlike dropping to null, a direct swap neither copies nor adopts: the component goes on
        // using the first preset's own record.
        Assert.Same(first.Record, effect.Record);
    }

    [Fact]
    public void A_named_preset_is_one_record_for_the_run_and_a_new_run_loads_it_afresh()
    {
        var preset = ButtonEffectPresets.Get(ButtonEffectPresets.Button);
        Assert.Same(preset, ButtonEffectPresets.Get(ButtonEffectPresets.Button));
        // The run is built only for its effect on the preset cache, so the instance is discarded;
        // the same name must then give a different object.
        _ = new TestRun();
        Assert.NotSame(preset, ButtonEffectPresets.Get(ButtonEffectPresets.Button));
    }

    [Theory]
    [InlineData(ButtonEffectPresets.Button)]
    [InlineData(ButtonEffectPresets.Pulse)]
    public void Every_preset_asset_reads_without_an_error(string name)
    {
        // The sink has to be in place before Get, since a named preset is loaded once in a run and
        // a later sink would miss the errors of that load.
        using var log = new ListLogSink();
        var preset = ButtonEffectPresets.Get(name);
        Assert.Empty(log.Errors);
        Assert.NotEqual(0, (int)preset.Record.Type);
        Assert.True(preset.Record.ScaleTime > 0f && preset.Record.ColorTime > 0f);
    }
}
