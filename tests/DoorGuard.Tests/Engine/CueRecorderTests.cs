/*
 * Checks the text file a CueRecorder writes: a line with the music's level every tenth of a
 * second, and one line for each effect as it starts. The recorder is opened for the group named
 * Music, added to the mixdown as a sink and fed while the host steps frames. It is disposed before
 * the file is read.
 */
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

public sealed class CueRecorderTests
{
    [Fact]
    public void Music_levels_come_every_tenth_of_a_second_with_the_ducking_and_an_effect_once_at_its_start()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "mix.wav.cues");
        var run = new TestRun();
        var mixer = new AudioMixer("m");
        var bus = mixer.AddGroup("Music");
        var music = mixer.AddGroup("Songs", bus);
        var effects = mixer.AddGroup("UI");
        // The player's volume is left out of the level written down.
        mixer.ExposeVolume("music_volume", music);
        // -20 dB would turn the 0.8 into 0.08, so the 0.800 expected below shows that this setting
        // is not counted.
        mixer.SetFloat("music_volume", -20f);
        var song = new GameObject("song").AddComponent<AudioSource>();
        song.Output = music;
        song.Clip = new AudioClip("tune", new float[44100 * 4]);
        song.Volume = 0.8f;
        var ui = new GameObject("ui").AddComponent<AudioSource>();
        ui.Output = effects;
        using (var recorder = CueRecorder.Open(path, "Music")!)
        {
            AudioSystem.Current.Mixdown.AddSink(recorder);
            song.Play();
            run.Host.Run(30);
            ui.PlayOneShot(new AudioClip("beep", new float[44100]));
            // Ducking does count: 0.8 × 0.5 gives the 0.400 of the last line.
            bus.Duck = 0.5f;
            run.Host.Run(30);
        }
        var lines = File.ReadAllLines(path);
        var tune = lines.Where(l => l.Contains(" music tune ")).ToList();
        // The expected times are built from each line's index, so a missing or doubled tenth fails
        // here.
        Assert.Equal([.. Enumerable.Range(0, tune.Count).Select(i => $"t={i / 10.0:F2}")], tune.Select(l => l.Split(' ')[0]));
        // 60 frames are one second, which makes ten lines, give or take one at the ends.
        Assert.InRange(tune.Count, 9, 11);
        Assert.Equal("t=0.00 music tune gain=0.800", tune[0]);
        Assert.EndsWith("gain=0.400", tune[^1]);
        var beep = Assert.Single(lines, l => l.Contains("effect"));
        Assert.Matches(@"^t=0\.(49|5\d) effect beep$", beep);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_an_error_line_and_no_recorder()
    {
        using var log = new ListLogSink();
        // Failure is reported as null and one error line, not as an exception, so the caller has
        // to check for null.
        Assert.Null(CueRecorder.Open("/proc/no/such/dir/x.cues", "Music"));
        Assert.Single(log.Errors);
    }
}
