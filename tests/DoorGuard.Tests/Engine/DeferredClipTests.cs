/*
 * Tests clips whose samples come from a callback, and counts how often it runs. Clip makes such a
 * clip, Play puts it on a source, and Sink is the listener, whose RealTime flag decides whether
 * the mix may wait for the samples. The device test holds the callback back with an event while
 * the host goes on stepping, so rendering has to happen on another thread. The last two tests
 * compare a deferred sound with one rendered at once and check the 16-bit storage.
 */
using DoorGuard.Engine;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

/// <summary>A clip made on first hearing: nobody listening never makes it, a recording waits for it, a device hears silence until it is made.</summary>
public sealed class DeferredClipTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    private readonly TestRun _run = new();
    private int _renders;

    private sealed class Sink(bool realTime) : IAudioSink
    {
        public List<float> Samples { get; } = [];
        public bool RealTime => realTime;
        public void Write(ReadOnlySpan<float> stereo)
        {
            // Copied out sample by sample, because a span cannot be kept after the call.
            foreach (var sample in stereo) Samples.Add(sample);
        }
    }

    /// <summary>
    /// The sample count is given up front, so the length is known before anything is rendered. The
    /// wait on hold ends after ten seconds at the latest, so a failing test cannot block the render
    /// for good.
    /// </summary>
    private AudioClip Clip(float seconds, ManualResetEventSlim? hold = null) => new("deferred", (int)(seconds * Rate), () =>
    {
        hold?.Wait(TimeSpan.FromSeconds(10));
        // Interlocked, because the callback may run on a thread other than the test's.
        Interlocked.Increment(ref _renders);
        return Enumerable.Repeat(0.5f, (int)(seconds * Rate)).ToArray();
    });

    private static AudioSource Play(AudioClip clip, bool loop = false)
    {
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        return source;
    }

    [Fact]
    public void Unheard_it_is_never_made_and_still_ends_with_its_length()
    {
        var clip = Clip(1f);
        var source = Play(clip);
        Assert.Equal(1f, clip.Length, 3);

        // 54 frames are 0.9 s of a one-second clip; the 12 further down carry it to 1.1 s, past
        // its end. With no sink added, nothing asks for the samples.
        _run.Host.Run(54);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.9f, source.Time, 2);
        _run.Host.Run(12);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, _renders);
        Assert.False(clip.Ready);
    }

    [Fact]
    public void A_recording_waits_for_every_sample()
    {
        var recording = new Sink(realTime: false);
        AudioSystem.Current.Mixdown.AddSink(recording);
        Play(Clip(1f), loop: true);

        _run.Host.Run(6);

        // The blocks mixed over these frames share a single render.
        Assert.Equal(1, _renders);
        // Past the fade-in at the start the clip sounds at its level in both channels.
        Assert.All(recording.Samples.Skip(256), sample => Assert.Equal(0.5f, sample, 3));
    }

    [Fact]
    public void A_device_hears_silence_while_it_is_made_and_then_the_clip_where_it_has_got_to()
    {
        using var hold = new ManualResetEventSlim();
        var device = new Sink(realTime: true);
        AudioSystem.Current.Mixdown.AddSink(device);
        var clip = Clip(2f, hold);
        var source = Play(clip, loop: true);

        _run.Host.Run(10);
        Assert.NotEmpty(device.Samples);
        // The mix goes on writing zeros while the render is held; it neither stalls nor writes
        // nothing.
        Assert.All(device.Samples, sample => Assert.Equal(0f, sample));
        hold.Set();
        Assert.True(SpinWait.SpinUntil(() => clip.Ready, TimeSpan.FromSeconds(10)), "the clip was never made");
        // Marks the end of the part known to be silent, so the search below covers only what was
        // written after the clip was made.
        var heard = device.Samples.Count;
        _run.Host.Run(10);

        Assert.Equal(1, _renders);
        Assert.Contains(device.Samples.Skip(heard), sample => sample > 0.49f);
        // The position ran on through the silence: 20 frames are 0.33 s, so the clip comes in
        // there and not at its start.
        Assert.InRange(source.Time, 0.3f, 0.4f);
    }

    [Fact]
    public void A_one_off_sound_of_a_known_length_plays_its_length_unmade_until_heard_and_then_is_the_sound_made_at_once()
    {
        var song = new Song
        {
            Name = "blip", Tempo = 240f, BeatsPerBar = 1, Bars = 1, Loop = false, Peak = 0.3f,
            Tracks = [new SongTrack("C6 E6 . .", new Instrument { Waveform = Waveform.Sine, Decay = 0.05f, Sustain = 0f, Release = 0.03f })],
        };
        var atOnce = Sequencer.Render(song);
        // The length is passed in, so the source can end the sound on time without a note being
        // rendered.
        var clip = Sequencer.Deferred(song, atOnce.SampleCount);
        var source = new GameObject("sfx").AddComponent<AudioSource>();

        source.PlayOneShot(clip);
        // Stops just short of the end, and two more frames then carry it past.
        _run.Host.Run((int)(clip.Length * 60f) - 1);
        Assert.True(source.IsPlaying);
        _run.Host.Run(2);
        Assert.False(source.IsPlaying);
        Assert.False(clip.Ready);

        // Reading Samples is what renders the clip, so Ready has to be checked before this.
        Assert.Equal(atOnce.Samples, clip.Samples);
    }

    [Fact]
    public void A_made_clip_holds_each_sample_at_its_nearest_16_bit_step_and_plays_it_back_to_within_half_a_step()
    {
        float[] rendered = [-1.5f, -1f, -0.25f, 0f, 1e-5f, 0.3f, 0.999f, 1f, 2f];
        var clip = new AudioClip("steps", rendered.Length, () => rendered);

        // Values are limited to -1 to 1 and scaled by 32767: -0.25 gives -8191.75, kept as -8192,
        // and 0.3 gives 9830.1, kept as 9830. -1.5 becomes -32767 and not -32768, so both sides
        // reach equally far.
        Assert.Equal([-32767, -32767, -8192, 0, 0, 9830, 32734, 32767, 32767], clip.Samples.Select(sample => (int)sample));
        // The input is clamped before comparing, because what the limit cuts off is not a rounding
        // error.
        Assert.All(rendered.Zip(clip.Samples), pair => Assert.InRange(Math.Clamp(pair.First, -1f, 1f) - pair.Second * AudioClip.Unit, -0.5f / short.MaxValue, 0.5f / short.MaxValue));
    }
}
