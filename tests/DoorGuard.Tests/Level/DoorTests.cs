/*
 * Checks the hand-over at the door: while one person is being judged the next must wait, and a
 * verdict lets exactly that one through. Both tests start from UntilJudging and watch NextPeople,
 * the door and the queue.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Tests.Level;

public sealed class DoorTests
{
    [Fact]
    public void Accepting_twice_without_a_verdict_opens_once()
    {
        var level = new LevelRun();
        var door = level.Gc.Door!;
        level.UntilJudging();

        // With NextPeople already false, a further AutoOpen is refused, and the door keeps its
        // closing or resting state.
        Assert.False(door.NextPeople);
        Assert.False(door.AutoOpen());
        Assert.True(door.Speed > 0f, "no new opening was started");
    }

    [Fact]
    public void The_next_person_waits_at_the_door_until_a_verdict_frees_it()
    {
        var level = new LevelRun();
        var judged = level.UntilJudging();
        var queue = level.Gc.Spawner!.Queue!.Characters;
        // The head of the queue counts as arrived at distance 0 and within 0.5 of the door point,
        // within 300 frames.
        Assert.True(level.Host.RunUntil(() => queue.Count > 0 && queue[0].QueueDistance == 0f &&
            Math.Abs(queue[0].Transform.Position.X - global::DoorGuard.Level.LevelSceneBuilder.DoorPointX) < 0.5f, 60 * 5), "nobody reached the door");
        var waiting = queue[0];
        level.Host.Run(30);
        Assert.Equal(1, waiting.CurPoint);
        Assert.Same(judged, level.Gc.CurCharacter);

        // Moves the wanted id on to another person, wrapping at the end of the list, so that Pass
        // is the right verdict.
        level.ShowWanted(judged, wanted => wanted.MyId = (judged.MyId + 1) % level.Gc.Spawner.Persons.Length);
        level.Press(InputAction.Pass);
        level.Host.Step();

        Assert.Equal(2, waiting.CurPoint);
        Assert.DoesNotContain(waiting, queue);
        // Letting the waiting person through uses the permission up, so it is false again.
        Assert.False(level.Gc.Door!.NextPeople);
    }
}
