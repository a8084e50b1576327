/*
 * Selects a condition's strict comparison; a value equal to the threshold passes neither.
 */
namespace DoorGuard.Engine;

public enum AnimatorComparison
{
    Greater,
    Less,
}
