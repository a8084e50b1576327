/*
 * Checks the written songs twice over: as notation, where the bars of every track must fit the
 * song's metre and length, and as rendered sound, where length, stereo width and loudness are
 * measured. Names feeds each song to the theories by name, and Written turns the name back into
 * its score.
 */
using DoorGuard.Engine;
using DoorGuard.Sound;

namespace DoorGuard.Tests.Sound;

public sealed class SongsTests
{
    public static TheoryData<string> Names() => [.. Songs.Written.Select(song => song.Name)];

    /// <summary>
    /// Single throws on a missing name and on a duplicate, so song names must be unique.
    /// </summary>
    private static Song Written(string name) => Songs.Written.Single(song => song.Name == name);

    // A bar one step short would slide every later bar of its line against the others.
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_line_of_a_song_is_whole_bars_that_divide_the_song(string name)
    {
        var song = Written(name);
        var barSteps = song.BeatsPerBar * song.StepsPerBeat;
        foreach (var track in song.Tracks)
        {
            var bars = track.Pattern.Split('|');
            Assert.All(bars, bar => Assert.Equal(barSteps, bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length));
            // A 4-bar line fits a 16-bar song four times; a 3-bar line would be cut off after one
            // bar of its sixth round.
            Assert.Equal(0, song.Bars % bars.Length);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_song_runs_at_least_45_seconds_before_it_repeats_in_stereo_with_its_sides_apart(string name)
    {
        var clip = Songs.Clip(name);
        Assert.True(clip.Length >= 45f, $"{name} repeats after {clip.Length:F1} s");
        Assert.Equal(2, clip.Channels);
        double side = 0, mid = 0;
        var samples = clip.Samples;
        for (var i = 0; i < samples.Length; i += 2)
        {
            double left = samples[i], right = samples[i + 1];
            side += (left - right) * (left - right);
            mid += (left + right) * (left + right);
        }
        // Energy of the difference over energy of the sum: equal channels give 0, while left 1 and
        // right 0.5 give 0.25 / 2.25, about 0.11.
        Assert.InRange(side / mid, 0.01, 0.5);
    }

    [Fact]
    public void The_songs_sit_within_one_loudness_unit_of_each_other_and_menu_and_consent_have_their_own_tunes()
    {
        var loudness = Songs.Written.Select(song => Loudness.Measure([.. Songs.Clip(song.Name).Samples.Select(sample => sample * AudioClip.Unit)], 2)).ToList();
        Assert.True(loudness.Max() - loudness.Min() <= 1f, string.Join(", ", loudness));
        Assert.NotEqual(Written(Songs.Menu).Tracks[0].Pattern, Written(Songs.Consent).Tracks[0].Pattern);
    }
}
