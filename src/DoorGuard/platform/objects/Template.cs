namespace DoorGuard.Platform;

/// <summary>A named factory for an object tree: the engine's stand-in for a prefab.</summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build() => build();

    public override string ToString() => Name;
}
