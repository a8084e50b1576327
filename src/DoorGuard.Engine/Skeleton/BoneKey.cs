namespace DoorGuard.Engine;

/// <summary>
/// One key frame of a bone: its pose, and how long the bone takes from here to the next key with which curve.
/// </summary>
public readonly record struct BoneKey(float Duration, BonePose Pose, Ease Ease = Ease.InOutSine);
