using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>One animation of one of the guard's figures, with its length as the figure's data gives it.</summary>
public sealed class CurrentAnimation(string name, SkeletalFigure uac, float duration)
{
    public string Name = name;
    public SkeletalFigure Figure = uac;
    public float Duration = duration;
}
