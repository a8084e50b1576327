using DoorGuard.Platform;

namespace DoorGuard.Level;

/// <summary>One animation of one of the guard's figures, with its length as the figure's data gives it.</summary>
public sealed class CurrentAnimation(string name, SkeletalFigure uac, float duration)
{
    public string _name = name;
    public SkeletalFigure _uac = uac;
    public float _duration = duration;
}
