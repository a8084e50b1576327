namespace DoorGuard.Engine;

/// <summary>
/// One animation: a length in seconds, whether it loops, a sample callback that poses the object at a
/// time into the clip, and events at given times.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop, Action<float>? sample = null)
{
    private readonly List<AnimationEvent> _events = [];

    public string Name { get; } = name;
    public float Length { get; } = Math.Max(length, 1e-4f);
    public bool Loop { get; } = loop;
    public Action<float>? Sample { get; } = sample;
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddEvent(float time, Action callback)
    {
        var index = 0;
        while (index < _events.Count && _events[index].Time <= time) index++;
        _events.Insert(index, new AnimationEvent(Math.Clamp(time, 0f, Length), callback));
        return this;
    }

    public override string ToString() => Name;
}
