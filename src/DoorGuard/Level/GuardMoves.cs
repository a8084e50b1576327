using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>
/// The guard's animations. Every track starts and ends at rest, so one animation hands over to the next
/// without a jump, whichever figure plays it.
/// </summary>
public static class GuardMoves
{
    public const string Breathing = "Dihanie";
    public const string LookAround = "Oglyadka";
    public const string Stretch = "Zevok";
    public const string Doze = "Dremota";
    public const string Sip = "Kofe";
    public const string Nod = "Kivok";

    private static BoneKey K(float duration, float rotation = 0f, float dx = 0f, float dy = 0f, float sx = 1f, float sy = 1f, Ease ease = Ease.InOutSine) =>
        new(duration, new BonePose(new Vector2(dx, dy), rotation, new Vector2(sx, sy)), ease);

    private static BoneTrack T(string bone, params BoneKey[] keys) => new(bone, keys);

    /// <summary>The empty-handed figure's animations; the breathing comes second, where the guard falls back to it.</summary>
    public static SkeletalAnimation[] AtDesk() => [LookingAround(), BreathingLoop(), Stretching(), Dozing()];

    public static SkeletalAnimation[] WithCup() => [Sipping(), Nodding()];

    private static SkeletalAnimation BreathingLoop() => new(Breathing, 0,
        T("torso", K(1.6f), K(1.4f, sy: 1.045f)),
        // The head rides up with the chest; its own scale undoes the chest's stretch.
        T("head", K(1.6f), K(1.4f, rotation: -2f, sy: 0.957f)),
        T("armFront", K(1.6f), K(1.4f, rotation: -3f)),
        T("armBack", K(1.6f), K(1.4f, rotation: -2f)));

    private static SkeletalAnimation LookingAround() => new(LookAround, 1,
        T("head", K(0.6f), K(0.9f, rotation: -9f), K(0.5f, rotation: -9f), K(0.8f, rotation: 10f), K(0.6f, rotation: 10f)),
        T("eye", K(0.6f), K(0.9f, dx: 0.07f, dy: 0.02f), K(0.5f, dx: 0.07f, dy: 0.02f), K(0.8f, dx: -0.04f, dy: -0.03f), K(0.6f, dx: -0.04f, dy: -0.03f)),
        T("torso", K(0.6f), K(1.4f, rotation: -2f), K(1.4f, rotation: 1.5f)));

    private static SkeletalAnimation Stretching() => new(Stretch, 1,
        T("armFront", K(0.8f), K(1.2f, rotation: -120f), K(1.2f, rotation: -120f)),
        T("forearmFront", K(0.8f), K(1.2f, rotation: 45f), K(1.2f, rotation: 45f)),
        T("armBack", K(0.8f), K(1.2f, rotation: -140f), K(1.2f, rotation: -140f)),
        T("forearmBack", K(0.8f), K(1.2f, rotation: 55f), K(1.2f, rotation: 55f)),
        T("torso", K(0.8f), K(1.2f, sy: 1.05f), K(1.2f, sy: 1.05f)),
        T("head", K(0.8f), K(1.2f, rotation: -14f, sy: 0.952f), K(1.2f, rotation: -14f, sy: 0.952f)),
        T("mouth", K(0.8f), K(1.2f, sy: 4f), K(1.2f, sy: 4f)),
        T("eyelid", K(0.8f), K(1.2f, sy: 8f), K(1.2f, sy: 8f)));

    private static SkeletalAnimation Dozing() => new(Doze, 1,
        // The head sinks slowly and snaps back up when he wakes.
        T("head", K(1.4f), K(1.6f, rotation: 16f, dy: -0.05f), K(0.5f, rotation: 18f, dy: -0.05f, ease: Ease.OutBack), K(0.7f, rotation: -4f)),
        T("eyelid", K(1.0f), K(2.0f, sy: 10f), K(0.5f, sy: 10f, ease: Ease.OutQuad), K(0.7f)),
        T("torso", K(1.4f), K(2.1f, rotation: 3f, sy: 0.97f), K(0.7f)));

    private static SkeletalAnimation Sipping() => new(Sip, 1,
        // The elbow comes forward and the forearm folds back to the mouth; the cup tilts as a whole by 30°.
        T("armFront", K(1.0f), K(1.2f, rotation: -75f), K(1.1f, rotation: -75f)),
        T("forearmFront", K(1.0f), K(1.2f, rotation: -60f), K(1.1f, rotation: -60f)),
        T("cup", K(1.0f), K(1.2f, rotation: 165f), K(1.1f, rotation: 165f)),
        T("head", K(1.0f), K(1.2f, rotation: -6f), K(1.1f, rotation: -6f)),
        T("eyelid", K(1.3f), K(0.6f, sy: 8f), K(1.4f)));

    private static SkeletalAnimation Nodding() => new(Nod, 1,
        T("head", K(0.3f), K(0.35f, rotation: 12f), K(0.35f), K(0.35f, rotation: 12f), K(1.05f)),
        T("torso", K(0.3f), K(1.4f, rotation: 2f), K(0.7f)));
}
