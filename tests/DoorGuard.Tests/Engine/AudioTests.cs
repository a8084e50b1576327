/*
 * Checks audio sources and the mixer by looking at the voices the audio system holds after the
 * host has stepped some frames. The first two tests cover a source: its clip, one-shots over it,
 * looping and stopping. The third covers the mixer, where exposed decibel settings become gains
 * that multiply down a tree of groups.
 */
using DoorGuard.Engine;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

public sealed class AudioTests
{
    private readonly TestRun _run = new();

    /// <summary>
    /// Turns each voice into its clip name and gain, to three decimals, so one comparison covers
    /// what sounds, how loud and in which order.
    /// </summary>
    private static string[] Sounding() => [.. AudioSystem.Current.Voices.Select(voice => $"{voice.Clip.Name} {voice.Gain:0.###}")];

    [Fact]
    public void One_shots_layer_over_the_clip_follow_real_time_and_end_with_their_length()
    {
        var source = new GameObject("AS_UI0").AddComponent<AudioSource>();
        source.Clip = TestTones.Tone("music", Waveform.Triangle, 220f, 220f, 1f);
        source.Volume = 0.5f;
        var click = TestTones.Tone("click", Waveform.Square, 880f, 440f, 0.1f);
        Assert.Equal(0.1f, click.Length, 3);

        source.Play();
        source.PlayOneShot(click, 0.5f);
        // A one-shot's own scale multiplies the source's volume: 0.5 × 0.5 gives 0.25, and without
        // a scale it stays 0.5.
        source.PlayOneShot(click);
        Assert.Equal(["music 0.5", "click 0.25", "click 0.5"], Sounding());
        _run.Engine.Clock.TimeScale = 0f;
        // 12 frames are 0.2 s, past the click's 0.1 s but within the music's 1 s. Time scale zero
        // does not hold sound back.
        _run.Host.Run(12);
        Assert.True(source.IsPlaying);
        Assert.Equal(["music 0.5"], Sounding());
        Assert.Equal(0.2f, source.Time, 2);
        _run.Host.Run(60);
        Assert.False(source.IsPlaying);
        Assert.Empty(Sounding());
    }

    [Fact]
    public void Looping_clip_wraps_and_stop_silences_everything_on_the_source()
    {
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.Clip = TestTones.Melody("tune", Waveform.Sine, [new Note(Note.Midi(60), 0.25f), new Note(0f, 0.25f)]);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(source.Clip);
        // The tune lasts 0.5 s and 45 frames are 0.75 s, so after one wrap the position is near
        // 0.25.
        _run.Host.Run(45);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.2f, 0.3f);
        // Stop must end the one-shot as well as the source's own clip.
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(AudioSystem.Current.Voices);
    }

    [Fact]
    public void Exposed_decibel_parameters_set_group_gains_down_the_group_tree()
    {
        var mixer = new AudioMixer("Main");
        var master = mixer.AddGroup("Master");
        var ui = mixer.AddGroup("UI", master);
        mixer.ExposeVolume("master_volume", master);
        mixer.ExposeVolume("ui_volume", ui);
        var source = new GameObject("AS_UI0").AddComponent<AudioSource>();
        source.Output = mixer.FindMatchingGroups("UI")[0];
        Assert.Same(ui, source.Output);

        // -6.0206 dB is a gain of 0.5 and the UI group is set to 0.25, so below Master it comes to
        // 0.125.
        Assert.True(mixer.SetFloat("master_volume", -6.0206f));
        Assert.True(mixer.SetFloat("ui_volume", 20f * MathF.Log10(0.25f)));
        Assert.Equal(0.125f, ui.Gain, 4);
        Assert.True(mixer.GetFloat("ui_volume", out var db));
        Assert.Equal(-12.04f, db, 2);
        // As a plain ratio this would still be about 0.000025; the gain must be exactly 0, so a
        // level this low counts as silence.
        Assert.True(mixer.SetFloat("master_volume", -92.1f));
        Assert.Equal(0f, ui.Gain);
        // A parameter that was never exposed is answered with false, not an exception.
        Assert.False(mixer.SetFloat("music_volume", 0f));
        Assert.False(mixer.GetFloat("music_volume", out _));
        Assert.Equal("Master/UI", ui.Path);
    }
}
