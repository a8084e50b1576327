namespace DoorGuard.Engine;

/// <summary>A scene object: a name, a tag, an active flag, a transform and its components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private string _tag = Untagged;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Engine = GameEngine.Current;
        Name = name;
        Transform = new Transform(this);
        InstanceId = Engine.Objects.Register(this);
        if (parent is not null) Transform.SetParent(parent, keepWorldPosition: false);
        else ActiveInHierarchy = true;
    }

    public GameEngine Engine { get; }
    public string Name { get; set; }
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var previous = _tag;
            _tag = value;
            Engine.Objects.Retagged(this, previous);
        }
    }
    public Transform Transform { get; }
    /// <summary>Unique within the run; a pooled object taken again is numbered anew.</summary>
    public int InstanceId { get; internal set; }
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>Kept when another scene loads (only meaningful on a root object).</summary>
    public bool SurvivesLoads { get; private set; }
    internal IReadOnlyList<Component> Components => _components;
    /// <summary>The pooled template this object is the root of; destroying it puts it back.</summary>
    internal Template? PooledFrom { get; set; }

    public void KeepAcrossLoads() => SurvivesLoads = true;

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields the caller has already set.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException("component already belongs to an object");
        component.GameObject = this;
        _components.Add(component);
        Engine.Objects.Added(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // By index: see RefreshActive.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Appends the components of a type on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var component in _components)
            if (component is T match) results.Add(match);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        var now = ActiveSelf && !IsDestroyed && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (!now) Engine.Routines.StopAll(this);
        foreach (var component in _components) Engine.Objects.Sync(component);
        // By index: a foreach over the read-only child list would allocate on every switch of a figure.
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActive();
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject target) => target.Engine.Objects.Destroy(target);

    /// <summary>The first active object with this name.</summary>
    public static GameObject? Find(string name) => GameEngine.Current.Objects.Find(name, byTag: false);

    /// <summary>The first active object with this tag.</summary>
    public static GameObject? FindWithTag(string tag) => GameEngine.Current.Objects.Find(tag, byTag: true);

    public override string ToString() => Name;
}
