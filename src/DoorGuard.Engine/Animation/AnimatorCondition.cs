namespace DoorGuard.Engine;

/// <summary>A test of a float parameter that a transition needs to pass.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorComparison Comparison, float Threshold)
{
    internal bool Holds(float value) => Comparison == AnimatorComparison.Greater ? value > Threshold : value < Threshold;
}
