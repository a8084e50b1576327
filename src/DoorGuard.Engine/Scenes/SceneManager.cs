namespace DoorGuard.Engine;

/// <summary>The scenes of the game by build index and name; a load takes effect after the current frame.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, (string Name, Action Build)> _scenes = [];
    private readonly ObjectRegistry _objects;
    private int? _pending;

    internal SceneManager(ObjectRegistry objects) => _objects = objects;

    public SceneInfo ActiveScene { get; private set; } = SceneInfo.None;

    /// <summary>Old and new scene, after the new scene's objects have woken.</summary>
    public event Action<SceneInfo, SceneInfo>? ActiveSceneChanged;

    public void Register(int buildIndex, string name, Action build) => _scenes[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => _scenes.ContainsKey(buildIndex);

    /// <summary>The name of a scene in the build, none for an index not in it.</summary>
    public string? NameOf(int buildIndex) => _scenes.TryGetValue(buildIndex, out var scene) ? scene.Name : null;

    public void LoadScene(int buildIndex)
    {
        if (!_scenes.ContainsKey(buildIndex))
        {
            Log.Error($"scene {buildIndex} is not in the build");
            return;
        }
        _pending = buildIndex;
    }

    public void LoadScene(string name)
    {
        foreach (var (index, scene) in _scenes)
        {
            if (scene.Name != name) continue;
            _pending = index;
            return;
        }
        Log.Error($"scene {name} is not in the build");
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is not { } index) return;
        _pending = null;
        Load(index);
    }

    // Kept apart from the check above: the build closure's captured state would otherwise be
    // allocated on every frame, load or not.
    private void Load(int index)
    {
        var (name, build) = _scenes[index];
        var previous = ActiveScene;
        _objects.UnloadScene();
        ActiveScene = new SceneInfo(index, name);
        _objects.Build(() =>
        {
            build();
            return 0;
        });
        ActiveSceneChanged?.Invoke(previous, ActiveScene);
    }
}
