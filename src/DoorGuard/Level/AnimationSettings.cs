namespace DoorGuard.Level;

/// <summary>How the guard plays one animation: its weight in the draw, its speed and whether it may play at all.</summary>
public sealed class AnimationSettings
{
    public string Name = "null";
    public float Speed = 1f;
    public bool Activate = true;
    public int Probability = 1;
    /// <summary>The draw values the entry owns, from <see cref="GuardAnimator.GetAllProbability"/>.</summary>
    public int MinProbability;
    public int MaxProbability;
}
