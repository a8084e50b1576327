/*
 * Follows clips through release and re-rendering along two routes. One plays a sequenced tune
 * through the running audio system and compares the recorded output before and after a release.
 * The other drives a clip directly, with a render that waits for a signal, so the release is
 * certain to come before the render ends. A clip built from ready samples is the counter-case.
 */
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

/// <summary>A made clip let go: never while a voice plays it, made again the same when next heard, and a render under way at the time not kept.</summary>
public sealed class ReleasedClipTests
{
    private readonly TestRun _run = new();
    /// <summary>
    /// Raised by the render, which may run on another thread, hence the interlocked increment and
    /// volatile read.
    /// </summary>
    private int _renders;

    private sealed class Recording : IAudioSink
    {
        public List<float> Samples { get; } = [];
        public void Write(ReadOnlySpan<float> stereo)
        {
            // The samples are copied because a span may not be kept beyond the call.
            foreach (var sample in stereo) Samples.Add(sample);
        }
    }

    private static readonly Song Tune = new()
    {
        Name = "tune", Tempo = 240f, BeatsPerBar = 4, Bars = 1, Loop = true, Stereo = true, Peak = 0.5f,
        Tracks =
        [
            new SongTrack("C5 E5 G5 - C6 . G5 E5 C5 - . . E5 G5 C6 .", new Instrument { Waveform = Waveform.Square, Decay = 0.1f, Sustain = 0.4f, Release = 0.05f, Cutoff = 3000f }) { Pan = -0.4f },
            new SongTrack("x . . . x . . . x . . . x . x .", new Instrument { Waveform = Waveform.Noise, Volume = 0.3f, Decay = 0.03f, Sustain = 0f, Release = 0.02f, HighPass = 5000f }) { Pan = 0.5f },
        ],
    };

    private static AudioSource Play(AudioClip clip)
    {
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        return source;
    }

    private AudioClip Counted(ManualResetEventSlim hold) => new("held", 4410, () =>
    {
        // Holds the render until the test signals. The ten-second limit keeps a failed test from
        // leaving it blocked for good.
        hold.Wait(TimeSpan.FromSeconds(10));
        Interlocked.Increment(ref _renders);
        return Enumerable.Repeat(0.25f, 4410).ToArray();
    });

    [Fact]
    public void A_clip_a_voice_plays_is_kept_and_once_stopped_is_let_go_and_made_again_to_the_same_sound()
    {
        var recording = new Recording();
        // The sink joins before the voice starts, so the recording includes the tune's opening.
        AudioSystem.Current.Mixdown.AddSink(recording);
        var clip = Sequencer.Deferred(Tune);
        var source = Play(clip);
        _run.Host.Run(90);
        var first = recording.Samples.ToArray();

        // Refused while the voice plays. After Stop the first release succeeds and the second
        // returns false, as nothing is left to let go.
        Assert.False(AudioSystem.Current.Release(clip));
        Assert.True(clip.Ready);
        source.Stop();
        Assert.True(AudioSystem.Current.Release(clip));
        Assert.False(clip.Ready);
        Assert.False(AudioSystem.Current.Release(clip));

        // The stopped source adds nothing more, so the cleared recording holds only the new voice.
        // It starts from the beginning and must match the first sample for sample.
        recording.Samples.Clear();
        Play(clip);
        _run.Host.Run(90);

        Assert.True(clip.Ready);
        Assert.True(first.Length > 44100 && first.Any(sample => MathF.Abs(sample) > 0.1f), "the tune was heard");
        Assert.Equal(first, recording.Samples);
    }

    [Fact]
    public void A_clip_given_its_samples_keeps_them()
    {
        var clip = TestTones.Tone("fixed", Waveform.Sine, 440f, 440f, 0.5f);

        // Release returns false here although no voice plays the clip: its samples were handed in,
        // not rendered on demand.
        Assert.False(AudioSystem.Current.Release(clip));
        Assert.True(clip.Ready);
        Assert.Equal(clip.SampleCount, clip.Samples.Length);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_render_under_way_when_the_clip_is_let_go_is_kept_only_if_the_clip_is_asked_for_again(bool askedAgain, bool kept)
    {
        using var hold = new ManualResetEventSlim();
        var clip = Counted(hold);
        clip.Prepare();
        // The order matters: the render cannot finish until `hold` is set, so the release, and the
        // second Prepare if there is one, come first.
        clip.Release();
        if (askedAgain) clip.Prepare();
        hold.Set();

        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _renders) == 1, TimeSpan.FromSeconds(10)), "the render never ran");
        // The render counts before it hands its samples over.
        Assert.Equal(kept, SpinWait.SpinUntil(() => clip.Ready, TimeSpan.FromMilliseconds(500)));
        // Reading Samples on a clip that is not ready renders it again. The dropped case therefore
        // counts 2 renders, the discarded one and this one, while the kept case stays at 1.
        Assert.Equal(4410, clip.Samples.Length);
        Assert.Equal(kept ? 1 : 2, _renders);
    }
}
