namespace DoorGuard.Engine;

/// <summary>A scene's build index and name; index -1 before any scene is loaded.</summary>
public readonly record struct SceneInfo(int BuildIndex, string Name)
{
    public static readonly SceneInfo None = new(-1, "");
}
