namespace DoorGuard.Level;

/// <summary>How the guard plays one animation: its weight in the draw, its speed and whether it may play at all.</summary>
public sealed class AnimationSettings
{
    public string _name = "null";
    public float _speed = 1f;
    public bool _activate = true;
    public int _probability = 1;
    /// <summary>The draw values the entry owns, from <see cref="Security_Animation_Controller.getAllProbability"/>.</summary>
    public int _minProbability;
    public int _maxProbability;
}
