namespace DoorGuard.Engine;

/// <summary>
/// The playback state of one figure: which animation plays, for how many plays, how far it has got and how
/// fast. Knows nothing of bones; the figure samples it.
/// </summary>
public sealed class FigureAnimation
{
    private readonly SkeletonData _data;
    private readonly string[] _names;
    private double _elapsed;

    internal FigureAnimation(SkeletonData data)
    {
        _data = data;
        _names = new string[data.Animations.Count];
        for (var i = 0; i < _names.Length; i++) _names[i] = data.Animations[i].Name;
    }

    /// <summary>Names in authoring order.</summary>
    public IReadOnlyList<string> AnimationNames => _names;
    /// <summary>Multiplies the scaled frame time; 0 holds the pose, below 0 counts as 0.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Index of the animation last played, −1 before the first.</summary>
    public int CurrentIndex { get; private set; } = -1;
    public SkeletalAnimation? Current => CurrentIndex < 0 ? null : _data.Animations[CurrentIndex];
    /// <summary>Plays asked for: 0 loops for ever.</summary>
    public int PlayTimes { get; private set; }
    /// <summary>Seconds of animation time since the current animation began, all plays together.</summary>
    public double Elapsed => _elapsed;

    public bool IsCompleted => Current is { } current && PlayTimes > 0 && _elapsed >= PlayTimes * (double)current.Duration;
    public bool IsPlaying => Current is not null && !IsCompleted;

    /// <summary>Seconds into the current play; a finished animation rests at its end.</summary>
    public float CurrentTime
    {
        get
        {
            if (Current is not { } current || current.Duration <= 0f) return 0f;
            if (IsCompleted) return current.Duration;
            return (float)(_elapsed % current.Duration);
        }
    }

    public SkeletalAnimation? GetAnimationData(string name)
    {
        var index = IndexOf(name);
        return index < 0 ? null : _data.Animations[index];
    }

    /// <summary>
    /// Starts an animation from its beginning. A play count of −1 takes the animation's own, 0 loops for ever.
    /// An unknown name leaves the current animation playing.
    /// </summary>
    public bool Play(string name, int playTimes = -1)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            Log.Warning($"figure {_data.Name} has no animation {name}");
            return false;
        }
        CurrentIndex = index;
        PlayTimes = playTimes < 0 ? _data.Animations[index].PlayTimes : playTimes;
        _elapsed = 0d;
        return true;
    }

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying) return;
        _elapsed += deltaTime * Math.Max(0f, TimeScale);
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _names.Length; i++)
            if (_names[i] == name) return i;
        return -1;
    }
}
