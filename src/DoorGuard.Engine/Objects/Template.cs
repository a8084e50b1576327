namespace DoorGuard.Engine;

/// <summary>A named factory for an object tree: the engine's stand-in for a prefab.</summary>
/// <param name="pooled">
/// A destroyed copy is kept and handed out again by the next instantiation, so spawning in steady play
/// allocates nothing; its components put back what a life changed in <c>OnReuse</c>.
/// </param>
public sealed class Template(string name, Func<GameObject> build, bool pooled = false)
{
    public string Name { get; } = name;
    public bool Pooled { get; } = pooled;

    internal GameObject Build() => build();

    public override string ToString() => Name;
}
