/*
 * Checks how music fades when the song changes, by stepping the host frame by frame and reading
 * the volume of the sources. The cases cover a single fade under different time scales, a second
 * change while the first fade is running, and a source taken again before its fade has ended. In
 * each the new song must end up playing alone at full level.
 */
using DoorGuard.Engine;
using DoorGuard.Sound;

namespace DoorGuard.Tests.Sound;

public sealed class FadeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_fade_follows_real_time_whatever_the_time_scale(float timeScale)
    {
        var sound = new SoundFixture();
        sound.Add("beta", MusicMixType.Random, SoundFixture.A);
        sound.Run.Host.Step();
        // Kept before the change, because CurrentMusicSource refers to the new song's source
        // afterwards.
        var old = sound.Container.CurrentMusicSource!;
        sound.Wait();
        sound.Run.Engine.Clock.TimeScale = timeScale;
        sound.Load(SoundFixture.Beta);
        sound.Run.Host.Run(59);
        // One second of the two-second fade.
        Assert.Equal(0.5f, old.Volume, 1);
        Assert.True(old.IsPlaying);
        // Together with the 59 frames before, this makes 121, just past the two seconds of the
        // fade at 60 frames a second.
        sound.Run.Host.Run(62);
        Assert.False(old.IsPlaying);
        // The stopped source must be back at full level, or the next song played on it would start
        // silent.
        Assert.Equal(1f, old.Volume);
        Assert.Equal(["a"], sound.Playing());
    }

    [Fact]
    public void A_change_during_a_fade_fades_every_earlier_song_and_none_stays_at_full_level()
    {
        var sound = new SoundFixture();
        sound.Add("one", MusicMixType.Random, SoundFixture.A);
        sound.Add("two", MusicMixType.Random, SoundFixture.B);
        sound.Run.Host.Step();
        sound.Wait();
        SoundManager.ChangeMusic("one");
        sound.Run.Host.Run(30);
        SoundManager.ChangeMusic("two");
        var current = sound.Container.CurrentMusicSource!;
        var levels = new List<float[]>();
        for (var frame = 0; frame < 150; frame++)
        {
            sound.Run.Host.Step();
            // Records the sources still playing apart from the current one, one array per frame,
            // so the whole course of both fades can be checked afterwards.
            levels.Add([.. sound.Container.MusicAS.Where(s => s.IsPlaying && s != current).Select(s => s.Volume)]);
        }
        // The first song keeps fading from where it was; the second starts its fade at once.
        Assert.All(levels.Take(5), others => Assert.Equal(2, others.Length));
        // The first recorded frame is left out, since the song just replaced may still be at full
        // level in it.
        Assert.All(levels.Skip(1), others => Assert.All(others, v => Assert.True(v < 1f, $"an earlier song at {v}")));
        Assert.Empty(levels[^1]);
        Assert.Equal(["b"], sound.Playing());
        Assert.Equal(1f, current.Volume);
    }

    [Fact]
    public void A_source_taken_for_the_next_song_while_fading_plays_it_at_full_level()
    {
        var sound = SoundFixture.WithThreeSongs();
        SoundManager.ChangeMusic("one");
        sound.Run.Host.Run(10);
        SoundManager.ChangeMusic("two");
        sound.Run.Host.Run(10);
        SoundManager.ChangeMusic("three");
        // The changes come 10 frames apart, well inside the two-second fade, so both earlier songs
        // are still fading at this point.
        var reused = sound.Container.CurrentMusicSource!;
        sound.Run.Host.Run(150);
        Assert.Same(SoundFixture.C, reused.Clip);
        Assert.True(reused.IsPlaying);
        // A fade left running on this source would have lowered its volume or stopped it within
        // the 150 frames.
        Assert.Equal(1f, reused.Volume);
        Assert.Equal(["c"], sound.Playing());
    }
}
