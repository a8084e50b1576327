/*
 * Records one second of a constant signal through the mixer into a WAV file, then checks the
 * header fields and one sample against values worked out by hand. The second test covers a path
 * that cannot be opened, where Open returns null and logs an error where one might expect an
 * exception.
 */
using DoorGuard.Engine;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

public sealed class WavRecorderTests
{
    [Fact]
    public void The_recording_is_16_bit_stereo_at_44100_with_the_mix_after_the_group_levels()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "mix.wav");
        var run = new TestRun();
        var mixer = new AudioMixer("m");
        var group = mixer.AddGroup("Music");
        mixer.ExposeVolume("music_volume", group);
        // -6.0206 dB is a factor of one half, which turns the 0.5 signal into 0.25.
        mixer.SetFloat("music_volume", -6.0206f);
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Output = group;
        source.Clip = new AudioClip("dc", Enumerable.Repeat(0.5f, 44100).ToArray());
        // The block ends before the file is read, so the recorder is disposed and the sizes in the
        // header can be checked against the finished file.
        using (var recorder = WavRecorder.Open(path)!)
        {
            AudioSystem.Current.Mixdown.AddSink(recorder);
            source.Play();
            run.Host.Run(60);
        }
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        var data = BitConverter.ToInt32(bytes, 40);
        Assert.Equal(bytes.Length - 44, data);
        // A stereo frame of 16-bit samples takes 4 bytes, so 60 video frames should give 44100 of
        // them, give or take one.
        Assert.InRange(data / 4, 44099, 44101);
        Assert.Equal(BitConverter.ToInt32(bytes, 4), bytes.Length - 8);
        // Half the signal after the group's -6 dB, on both channels, once past the fade-in of the first samples.
        var left = BitConverter.ToInt16(bytes, 44 + 4 * 1000);
        var right = BitConverter.ToInt16(bytes, 44 + 4 * 1000 + 2);
        Assert.Equal(0.25f * short.MaxValue, left, 50f);
        Assert.Equal(left, right);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_an_error_line_and_no_recorder()
    {
        // Created before Open is called, so that it is there to catch the error line.
        using var log = new ListLogSink();
        Assert.Null(WavRecorder.Open("/proc/no/such/dir/x.wav"));
        Assert.Single(log.Errors);
    }
}
