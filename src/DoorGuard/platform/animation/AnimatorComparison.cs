/*
 * Selects which side of its threshold an AnimatorCondition accepts.
 */
namespace DoorGuard.Platform;

public enum AnimatorComparison
{
    Greater,
    /// <summary>
    /// A value equal to the threshold passes neither test.
    /// </summary>
    Less,
}
