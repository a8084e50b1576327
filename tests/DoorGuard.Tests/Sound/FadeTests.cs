using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Sound;

namespace DoorGuard.Tests.Sound;

public sealed class FadeTests
{
    [Fact]
    public void A_fade_follows_real_time_stands_still_at_time_scale_zero_and_jumps_on_resume()
    {
        var sound = new SoundFixture();
        sound.Add("beta", MusicMixType.Random, SoundFixture.A);
        sound.Run.Host.Step();
        var old = sound.Container.CurrentMusicSource!;
        sound.Wait();
        sound.Load(SoundFixture.Beta);
        sound.Run.Host.Run(29);
        // Half a second of the two-second fade.
        Assert.Equal(0.75f, old.Volume, 1);

        var clock = sound.Run.Engine.Clock;
        clock.TimeScale = 0f;
        sound.Run.Host.Run(60);
        Assert.Equal(0.75f, old.Volume, 1);
        Assert.True(old.IsPlaying);

        clock.TimeScale = 0.5f;
        sound.Run.Host.Step();
        sound.Run.Host.Step();
        // A second of real time passed while paused: the volume catches up with it.
        Assert.Equal(0.25f, old.Volume, 1);

        clock.TimeScale = 0f;
        sound.Run.Host.Run(120);
        Assert.True(old.IsPlaying);
        clock.TimeScale = 1f;
        sound.Run.Host.Run(2);
        Assert.False(old.IsPlaying);
        Assert.Equal(1f, old.Volume);
        Assert.Equal(["a"], sound.Playing());
    }
}
