using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Level;

public sealed class SteadyFrameTests
{
    /// <summary>A level whose queue is full and whose spawning has settled.</summary>
    private static LevelRun Settled()
    {
        var level = new LevelRun();
        var queue = level.Gc.Spawner!.Queue!;
        Assert.True(level.Host.RunUntil(() =>
        {
            level.Gc.StopTimerFall();
            return level.Gc.CurCharacter is not null && queue.Characters.Count == queue.MaxGroup;
        }, 60 * 60), "the queue never filled");
        level.Host.Run(120);
        return level;
    }

    [Fact]
    public void A_frame_with_a_full_queue_allocates_nothing()
    {
        var level = Settled();
        var queue = level.Gc.Spawner!.Queue!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Host.Run(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(queue.MaxGroup, queue.Characters.Count);
        Assert.False(level.Gc.LevelOver);
    }

    [Fact]
    public void Button_effects_playing_in_a_level_allocate_nothing()
    {
        var level = Settled();
        var effects = new[] { LevelHud.StopButtonName, LevelHud.PassButtonName }.Select(n => GameObject.Find(n)!.GetComponent<ButtonEffect>()!).ToArray();
        var scale = effects[0].CachedTransform!;
        // Warm-up: the sound sources and their voice pools reach their working size.
        for (var i = 0; i < 10; i++)
        {
            foreach (var effect in effects) effect.Play();
            level.Host.Run(15);
        }

        var largest = 0f;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            foreach (var effect in effects) effect.Play();
            for (var frame = 0; frame < 15; frame++)
            {
                level.Host.Step();
                largest = MathF.Max(largest, scale.LocalScale.X);
            }
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(largest > 1.03f, $"the press never showed: largest scale {largest}");
    }

    /// <summary>
    /// A level played by the bot past its warm-up (the person and effect pools have their working size),
    /// <paramref name="draw"/> called after every step: the bytes allocated by the frames on which a person
    /// joined the queue or the wanted display, and how many such frames there were.
    /// </summary>
    public static (long Allocated, int Spawns) PlaySpawnFrames(LevelRun level, Action draw)
    {
        var bot = new LevelBot(level.Run.Engine, mistakes: 0f);
        bot.Attach();
        var spawner = level.Gc.Spawner!;
        var display = level.Gc.Display!;
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            level.Host.Step(bot.Next());
            draw();
        }
        var (allocated, spawns) = (0L, 0);
        for (var frame = 0; frame < 60 * 40 && !level.Gc.LevelOver; frame++)
        {
            var input = bot.Next();
            var (count, shown) = (spawner.Count, display.Current);
            var before = GC.GetAllocatedBytesForCurrentThread();
            level.Host.Step(input);
            draw();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // A verdict frame also writes the coins to the save and their counter; it is not counted here.
            if (input.ActionsDown != 0 || (spawner.Count == count && ReferenceEquals(shown, display.Current))) continue;
            allocated += bytes;
            spawns++;
        }
        return (allocated, spawns);
    }

    [Fact]
    public void Frames_where_persons_spawn_allocate_nothing()
    {
        var level = new LevelRun(level: 100, seed: 3);

        var (allocated, spawns) = PlaySpawnFrames(level, () => { });

        Assert.Equal(0, allocated);
        Assert.True(spawns >= 10, $"only {spawns} persons spawned while measured");
        Assert.False(level.Gc.LevelOver);
    }
}
