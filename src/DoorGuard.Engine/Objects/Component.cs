namespace DoorGuard.Engine;

/// <summary>Behaviour attached to a scene object, called by the engine in the frame order.</summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    /// <summary>Unique within the run, drawn from the same count as the objects' numbers.</summary>
    public int InstanceId { get; internal set; }
    public Transform Transform => GameObject.Transform;
    protected GameEngine Engine => GameObject.Engine;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.Engine.Objects.Sync(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy;

    // Lifecycle bookkeeping, owned by the object registry.
    internal bool Pending;
    internal bool Awoken;
    internal bool Waking;
    internal bool Live;
    internal bool Started;
    internal bool Destroyed;
    internal bool UpdatesNothing;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a named routine; it runs up to its first wait at once.</summary>
    public void StartRoutine(string name, IEnumerator<Wait> routine) => GameObject.Engine.Routines.Start(this, name, routine);

    public void StopRoutine(string name) => GameObject.Engine.Routines.Stop(this, name);

    public bool IsRoutineRunning(string name) => GameObject.Engine.Routines.IsRunning(this, name);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    // Reached only by a component that has no Update of its own, and the registry stops calling it then;
    // so an override never calls base.Update() (there is nothing in it to call).
    protected virtual void Update() => GameObject.Engine.Objects.UpdatesNothing(this);
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>The pooled object is taken again: undo what its last life changed; Start runs again after this.</summary>
    protected virtual void OnReuse() { }

    // The registry calls the lifecycle through these so subclasses in any assembly override plain protected methods.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnReuse() => OnReuse();
}
