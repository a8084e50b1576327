/*
 * Follows a sting through SoundManager.PlaySting: when it sounds, on which group, and how far the
 * Music group is ducked meanwhile. Time is counted in host frames, 60 to the second.
 */
using DoorGuard.Engine;
using DoorGuard.Sound;

namespace DoorGuard.Tests.Sound;

public sealed class StingTests
{
    private static AudioMixerGroup MusicGroup(SoundFixture sound) => sound.Manager.MixerGroups[(int)SoundGroup.Music]!;

    [Fact]
    public void A_sting_ducks_the_music_6_dB_while_it_sounds_and_lets_it_back_after()
    {
        var sound = new SoundFixture();
        sound.Run.Host.Step();
        var sting = SoundFixture.Clip("win_jingle", 1f);
        SoundManager.PlaySting(sting);
        Assert.Equal(SoundManagerContainer.DuckLevel, MusicGroup(sound).Duck);
        Assert.Contains(AudioSystem.Current.Voices, v => v.Clip == sting && v.Source.Output?.Name == nameof(SoundGroup.Gameplay));
        // The sting lasts 60 frames: at 55 the duck is still full, at 70 it is on its way back,
        // and at 100 it is gone.
        sound.Run.Host.Run(55);
        Assert.Equal(SoundManagerContainer.DuckLevel, MusicGroup(sound).Duck);
        sound.Run.Host.Run(15);
        Assert.InRange(MusicGroup(sound).Duck, 0.51f, 0.99f);
        sound.Run.Host.Run(30);
        Assert.Equal(1f, MusicGroup(sound).Duck);
        Assert.Equal(["fallback"], sound.Playing());
    }

    [Fact]
    public void A_delayed_sting_waits_real_seconds_even_with_the_game_frozen()
    {
        var sound = new SoundFixture();
        sound.Run.Host.Step();
        // A frozen game clock must not hold up the delay. At 50 frames the second is not over and
        // the music is not yet ducked; at 70 the half-second clip is sounding.
        sound.Run.Engine.Clock.TimeScale = 0f;
        var stars = SoundFixture.Clip("stars_3", 0.5f);
        SoundManager.PlaySting(stars, 1f);
        sound.Run.Host.Run(50);
        Assert.DoesNotContain(AudioSystem.Current.Voices, v => v.Clip == stars);
        Assert.Equal(1f, MusicGroup(sound).Duck);
        sound.Run.Host.Run(20);
        Assert.Contains(AudioSystem.Current.Voices, v => v.Clip == stars);
        Assert.Equal(SoundManagerContainer.DuckLevel, MusicGroup(sound).Duck);
    }
}
