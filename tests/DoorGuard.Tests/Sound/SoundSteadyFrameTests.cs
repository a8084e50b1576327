/*
 * Guards the steady frame of a level against garbage: after 20 seconds of warm-up, 600 frames are
 * stepped with a listener on the mixdown, and the thread's allocation counter must not move.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.Level;

namespace DoorGuard.Tests.Sound;

public sealed class SoundSteadyFrameTests
{
    private sealed class Meter : IAudioSink
    {
        public double Energy;

        public void Write(ReadOnlySpan<float> stereo)
        {
            foreach (var sample in stereo) Energy += sample * sample;
        }
    }

    [Fact]
    public void A_level_frame_mixing_its_music_into_a_listener_allocates_nothing()
    {
        var level = new LevelRun();
        var meter = new Meter();
        AudioSystem.Current.Mixdown.AddSink(meter);
        // Past the start, with music sounding, the first mixes done and the track once round its end.
        level.Host.Run(60 * 20);
        level.Gc.StopTimerFall();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var energy = meter.Energy;
        for (var i = 0; i < 600; i++)
        {
            level.Gc.StopTimerFall();
            level.Host.Step();
        }
        // Read before the asserts, whose own allocations would otherwise count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Without this check a mix that stayed silent would pass too.
        Assert.True(meter.Energy > energy, "the music was heard");
    }
}
