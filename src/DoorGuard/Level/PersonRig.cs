/*
 * Turns clip time into a pose for the joints of one figure. Attach registers Idle and Walk as
 * looping clips, and the animator then calls them with the time to pose for. Both write the same
 * six joints, so switching state leaves nothing over from the other pose.
 */
using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>The moving joints of one person, posed by its "idle" and "walk" clips.</summary>
public sealed class PersonRig
{
    public const float WalkCycle = 1f;
    public const float IdleCycle = 2.4f;
    private const float LegSwing = 28f;
    private const float ArmSwing = 24f;
    private const float Bob = 0.05f;

    public required Transform Hips { get; init; }
    public required Transform FrontLeg { get; init; }
    public required Transform BackLeg { get; init; }
    public required Transform FrontArm { get; init; }
    public required Transform BackArm { get; init; }
    public required Transform Torso { get; init; }
    public required float HipHeight { get; init; }

    /// <summary>Adds the two states to the person's animator, idle first.</summary>
    public void Attach(Animator animator)
    {
        animator.AddState(Person.IdleState, new AnimationClip("idle", IdleCycle, loop: true, Idle));
        animator.AddState(Person.WalkState, new AnimationClip("walk", WalkCycle, loop: true, Walk));
        animator.DefaultState = Person.IdleState;
    }

    /// <summary>
    /// A quarter into the cycle sin is 1: the legs stand at 28 and -28, the arms against them at
    /// -24 and 24. The hips are lowest then and rise by Bob whenever the legs pass each other,
    /// twice a cycle.
    /// </summary>
    private void Walk(float time)
    {
        var (sin, cos) = MathF.SinCos(time / WalkCycle * MathF.Tau);
        FrontLeg.LocalRotation = LegSwing * sin;
        BackLeg.LocalRotation = -LegSwing * sin;
        FrontArm.LocalRotation = -ArmSwing * sin;
        BackArm.LocalRotation = ArmSwing * sin;
        Hips.LocalPosition = new Vector3(0f, HipHeight + Bob * MathF.Abs(cos), 0f);
        Torso.LocalScale = Vector3.One;
    }

    private void Idle(float time)
    {
        // At 0.6 s breath is 1: arms at 3 and -3, torso 1.5% taller.
        var breath = MathF.Sin(time / IdleCycle * MathF.Tau);
        FrontLeg.LocalRotation = 0f;
        BackLeg.LocalRotation = 0f;
        FrontArm.LocalRotation = 3f * breath;
        BackArm.LocalRotation = -3f * breath;
        Hips.LocalPosition = new Vector3(0f, HipHeight, 0f);
        Torso.LocalScale = new Vector3(1f, 1f + 0.015f * breath, 1f);
    }
}
