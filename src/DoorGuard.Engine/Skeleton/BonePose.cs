using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>A bone's change from its setup pose: an offset added, a rotation (degrees) added, a scale multiplied.</summary>
public readonly record struct BonePose(Vector2 Offset, float Rotation, Vector2 Scale)
{
    public static readonly BonePose Rest = new(Vector2.Zero, 0f, Vector2.One);

    public static BonePose Lerp(in BonePose from, in BonePose to, float t) => new(
        Vector2.Lerp(from.Offset, to.Offset, t),
        from.Rotation + (to.Rotation - from.Rotation) * t,
        Vector2.Lerp(from.Scale, to.Scale, t));
}
