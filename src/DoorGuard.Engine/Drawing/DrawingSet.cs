namespace DoorGuard.Engine;

/// <summary>The enabled sprite renderers and cameras of the run, kept for whoever draws them.</summary>
public sealed class DrawingSet
{
    /// <summary>Renderers the lists hold without growing: a busy level's worth, so spawning never grows them.</summary>
    private const int Room = 512;

    private readonly List<SpriteRenderer> _renderers = new(Room);
    private readonly List<SpriteRenderer> _sorted = new(Room);
    private readonly List<Camera> _cameras = [];
    private static readonly Comparison<SpriteRenderer> ByOrder = (a, b) =>
    {
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.GameObject.InstanceId.CompareTo(b.GameObject.InstanceId);
    };
    private static readonly Comparison<Camera> ByDepth = (a, b) => a.Depth.CompareTo(b.Depth);

    internal void Add(SpriteRenderer renderer) => _renderers.Add(renderer);
    internal void Remove(SpriteRenderer renderer)
    {
        // By reference and from the end, where the newest renderers (coins, effects: the first to go) are;
        // a renderer is listed once, while it is enabled.
        for (var i = _renderers.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_renderers[i], renderer)) continue;
            _renderers.RemoveAt(i);
            return;
        }
    }
    internal void Add(Camera camera) => _cameras.Add(camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);

    /// <summary>Enabled renderers of active objects, bottom first (sorting order, then creation order).</summary>
    public IReadOnlyList<SpriteRenderer> SortedRenderers()
    {
        _sorted.Clear();
        _sorted.AddRange(_renderers);
        _sorted.Sort(ByOrder);
        return _sorted;
    }

    /// <summary>Enabled cameras, lowest depth first.</summary>
    public IReadOnlyList<Camera> Cameras()
    {
        _cameras.Sort(ByDepth);
        return _cameras;
    }

    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
                if (camera.IsMain) return camera;
            return null;
        }
    }
}
