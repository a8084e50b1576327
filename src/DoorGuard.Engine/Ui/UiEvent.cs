namespace DoorGuard.Engine;

/// <summary>
/// A list of actions run on an interface event. Scene-bound listeners are wired by the scene and stay;
/// run-time listeners come and go and clearing them leaves the scene-bound ones.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _bound = [];
    private readonly List<Action> _runtime = [];

    public void AddPersistentListener(Action listener) => _bound.Add(listener);
    public void AddListener(Action listener) => _runtime.Add(listener);
    public void RemoveListener(Action listener) => _runtime.Remove(listener);
    public void RemoveAllListeners() => _runtime.Clear();
    public int ListenerCount => _bound.Count + _runtime.Count;

    public void Invoke()
    {
        // Index loops: a listener may add or clear listeners while the event runs.
        for (var i = 0; i < _bound.Count; i++) _bound[i]();
        for (var i = 0; i < _runtime.Count; i++) _runtime[i]();
    }
}
