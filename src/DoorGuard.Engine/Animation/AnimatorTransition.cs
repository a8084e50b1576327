namespace DoorGuard.Engine;

/// <summary>
/// A way from one state (or from any state) to another. It is taken when every requirement it has is
/// met: its trigger is set, its float condition holds, the current state has played to its exit time.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state it leaves; none means any state other than <see cref="To"/>.</summary>
    public string? From { get; init; }
    public required string To { get; init; }
    public string? Trigger { get; init; }
    public AnimatorCondition? Condition { get; init; }
    /// <summary>Normalized time of the current state (1 = one full play) that must be reached.</summary>
    public float? ExitTime { get; init; }
}
