using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>
/// The guard at the desk: two skeletal figures on one rig, empty-handed and with his coffee, and the
/// controller that plays their animations in a weighted random order.
/// </summary>
public static class GuardFigure
{
    /// <summary>Builds the guard with his hips at <paramref name="at"/>, his pictures sorting from <paramref name="order"/> up.</summary>
    public static GuardAnimator Build(Transform level, Vector3 at, int order)
    {
        var guard = new GameObject("Guard", level);
        guard.Transform.LocalPosition = at;
        var atDesk = Figure(guard.Transform, "GuardAtDesk", order, cupInHand: false, GuardMoves.AtDesk());
        var withCup = Figure(guard.Transform, "GuardWithCup", order, cupInHand: true, GuardMoves.WithCup());
        // One figure shows at a time, the empty-handed one until the first animation is chosen.
        withCup.GameObject.SetActive(false);
        return guard.Add(new GuardAnimator
        {
            AnimationSettings = Settings(),
            GuardMaterial = atDesk,
            GuardMaterial2 = withCup,
        });
    }

    private static SkeletalFigure Figure(Transform guard, string name, int order, bool cupInHand, SkeletalAnimation[] animations) =>
        SkeletalFigure.Create(name, guard, new SkeletonData(name, GuardRig.Bones(cupInHand), animations), order);

    // The last entry loses its top draw value, and draw 0 falls back to the breathing: the breathing stands
    // last, so the two together give it its full weight.
    private static List<AnimationSettings> Settings() =>
    [
        new() { Name = GuardMoves.LookAround, Probability = 2 },
        new() { Name = GuardMoves.Stretch, Probability = 1 },
        new() { Name = GuardMoves.Doze, Probability = 1, Speed = 0.8f },
        new() { Name = GuardMoves.Sip, Probability = 2 },
        new() { Name = GuardMoves.Nod, Probability = 2, Speed = 1.2f },
        new() { Name = GuardMoves.Breathing, Probability = 4 },
    ];
}
