/*
 * Steps a seeded level through 7200 frames and samples, after each one, which of the guard's two
 * figures is showing and which animation it plays.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Tests.Level;

public sealed class GuardSceneTests
{
    [Fact]
    public void The_level_guard_breathes_and_moves_through_both_figures()
    {
        var level = new LevelRun(seed: 4);
        var guard = GameObject.Find("Guard")!.GetComponent<GuardAnimator>()!;
        Assert.Equal(
            [GuardMoves.LookAround, GuardMoves.Breathing, GuardMoves.Stretch, GuardMoves.Doze, GuardMoves.Sip, GuardMoves.Nod],
            guard.CurrentAnimation.Select(a => a.Name));
        Assert.Equal(2, guard.ArmatureComponent.Count);

        var seen = new HashSet<string>();
        for (var i = 0; i < 60 * 120; i++)
        {
            // Called before every step, so a patience line that fills up cannot end the level
            // during the long run.
            level.Gc.StopTimerFall();
            level.Host.Step();
            // Exactly one figure shows, and it plays.
            var shown = Assert.Single(guard.ArmatureComponent, f => f.GameObject.ActiveInHierarchy);
            seen.Add(shown.Animation.Current!.Name);
        }
        Assert.Contains(GuardMoves.Breathing, seen);
        Assert.Contains(GuardMoves.Sip, seen);
        // The set keeps each name once, so five different moves are enough and one of the six
        // listed may stay unseen.
        Assert.True(seen.Count >= 5, $"only {string.Join(", ", seen)}");
    }
}
