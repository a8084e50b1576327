using System.Numerics;

namespace DoorGuard.Platform;

/// <summary>Every live object and component of a run, in creation order, and their lifecycle calls.</summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _components = [];
    // What a frame visits: the components not started yet and those whose Update does something, in
    // creation order. Most components (renderers, layout) update nothing, and a frame need not touch them;
    // the list is made again only when components come or go, not every frame.
    private readonly List<Component> _visits = [];
    private bool _visitsStale;
    // Of those, the started ones with an Update, made again when the visits change or something starts;
    // the many unstarted parts of hidden panels are then not touched on frames where nothing can start.
    private readonly List<Component> _updaters = [];
    private bool _updatersStale;
    // Some component may have gone live without having started.
    private bool _startsDue;
    // The objects of a tag in creation order, live or not, made again after objects come, go or change tags.
    private readonly Dictionary<string, List<GameObject>> _tagged = new(StringComparer.Ordinal);
    private readonly HashSet<string> _taggedFresh = new(StringComparer.Ordinal);
    private int _objectsVersion;
    private int _taggedVersion;
    private List<Component> _pending = [];
    private readonly Stack<List<Component>> _spareBatches = new();
    private readonly List<GameObject> _doomed = [];
    private readonly List<GameObject> _doomedNow = [];
    private readonly Dictionary<Template, TemplatePool> _pools = [];
    private int _nextId = 1;
    private int _building;
    private bool _compact;

    internal int Register(GameObject gameObject)
    {
        _objects.Add(gameObject);
        _objectsVersion++;
        return _nextId++;
    }

    /// <summary>An object's tag changed.</summary>
    internal void Retagged() => _objectsVersion++;

    internal void Added(Component component)
    {
        component.InstanceId = _nextId++;
        _components.Add(component);
        _visitsStale = true;
        _startsDue = true;
        if (_building > 0)
        {
            component.Pending = true;
            _pending.Add(component);
        }
        else Sync(component);
    }

    /// <summary>Builds objects whose components wake only once the whole tree is built.</summary>
    public T Build<T>(Func<T> build)
    {
        _building++;
        try
        {
            return build();
        }
        finally
        {
            if (--_building == 0) WakePending();
        }
    }

    private void WakePending()
    {
        // The batch is taken off the shared list first: an Awake that builds objects wakes that new
        // batch completely before it goes on, and never touches the rest of this one.
        var batch = _pending;
        _pending = _spareBatches.Count > 0 ? _spareBatches.Pop() : [];
        for (var i = 0; i < batch.Count; i++)
        {
            var component = batch[i];
            component.Pending = false;
            Sync(component);
        }
        batch.Clear();
        _spareBatches.Push(batch);
    }

    public GameObject Instantiate(Template template, Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        if (_pools.TryGetValue(template, out var pool) && pool.Take() is { } spare)
        {
            Renew(spare);
            Place(spare, position, rotation, parent);
            if (parent is null) spare.RefreshActive();
            return spare;
        }
        return BuildNew(template, position, rotation, parent);
    }

    // Apart from Instantiate: the lambda's captures would otherwise be allocated on every call, reuse included.
    private GameObject BuildNew(Template template, Vector3 position, float rotation, Transform? parent)
    {
        return Build(() =>
        {
            var root = template.Build();
            if (template.Pooled)
            {
                root.PooledFrom = template;
                if (!_pools.TryGetValue(template, out var pool)) _pools[template] = pool = new TemplatePool();
                pool.Made();
            }
            Place(root, position, rotation, parent);
            return root;
        });
    }

    private static void Place(GameObject root, Vector3 position, float rotation, Transform? parent)
    {
        if (parent is not null) root.Transform.SetParent(parent, keepWorldPosition: false);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
    }

    /// <summary>A spare comes back as a new object: numbered anew, listed last, started again.</summary>
    private void Renew(GameObject gameObject)
    {
        gameObject.IsDestroyed = false;
        gameObject.InstanceId = Register(gameObject);
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            component.Destroyed = false;
            component.Started = false;
            component.InstanceId = _nextId++;
            _components.Add(component);
        }
        _visitsStale = true;
        _startsDue = true;
        for (var i = 0; i < gameObject.Transform.ChildCount; i++) Renew(gameObject.Transform.GetChild(i).GameObject);
        // Children first: a component resetting its object's tree finds it back in play.
        for (var i = 0; i < components.Count; i++) components[i].RunOnReuse();
    }

    /// <summary>Brings a component's Awake/OnEnable/OnDisable state in line with its flags.</summary>
    internal void Sync(Component component)
    {
        // While its own Awake runs, a component is brought in line only once that Awake has returned.
        if (component.Pending || component.Destroyed || component.Waking) return;
        if (component.GameObject.ActiveInHierarchy && !component.Awoken)
        {
            component.Awoken = true;
            component.Waking = true;
            try
            {
                component.RunAwake();
            }
            finally
            {
                component.Waking = false;
            }
        }
        var live = component.GameObject.ActiveInHierarchy && component.Enabled && !component.Destroyed;
        if (live == component.Live) return;
        component.Live = live;
        if (live && !component.Started) _startsDue = true;
        if (live) component.RunOnEnable();
        else component.RunOnDisable();
    }

    // Indexed loops: the bot and the level look for tags every frame, and a list's enumerator costs more than the test.
    internal GameObject? Find(Predicate<GameObject> match)
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var gameObject = _objects[i];
            if (gameObject is { IsDestroyed: false, ActiveInHierarchy: true } && match(gameObject)) return gameObject;
        }
        return null;
    }

    /// <summary>All active objects with the tag, appended to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        var tagged = Tagged(tag);
        for (var i = 0; i < tagged.Count; i++)
        {
            var gameObject = tagged[i];
            if (gameObject is { IsDestroyed: false, ActiveInHierarchy: true }) results.Add(gameObject);
        }
    }

    private List<GameObject> Tagged(string tag)
    {
        if (_taggedVersion != _objectsVersion)
        {
            foreach (var list in _tagged.Values) list.Clear();
            _taggedFresh.Clear();
            _taggedVersion = _objectsVersion;
        }
        if (!_tagged.TryGetValue(tag, out var tagged)) _tagged[tag] = tagged = [];
        if (!_taggedFresh.Add(tag)) return tagged;
        for (var i = 0; i < _objects.Count; i++)
            if (_objects[i].Tag == tag) tagged.Add(_objects[i]);
        return tagged;
    }

    /// <summary>Every root object not yet destroyed, in creation order.</summary>
    public void Roots(List<GameObject> results)
    {
        foreach (var gameObject in _objects)
            if (gameObject is { IsDestroyed: false } && gameObject.Transform.Parent is null) results.Add(gameObject);
    }

    internal void Destroy(GameObject gameObject)
    {
        if (!gameObject.IsDestroyed && !_doomed.Contains(gameObject)) _doomed.Add(gameObject);
    }

    /// <summary>A started component whose Update turned out to do nothing: later frames leave it out.</summary>
    internal void UpdatesNothing(Component component)
    {
        if (component.UpdatesNothing) return;
        component.UpdatesNothing = true;
        _visitsStale = true;
    }

    // Components made during the frame's calls wait for the next frame, as they are not in the list yet.
    internal void StartAndUpdate()
    {
        if (_visitsStale) ListVisits();
        if (_startsDue)
        {
            _startsDue = false;
            // By count: what a Start makes waits for the next frame.
            var count = _visits.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _visits[i];
                if (component is { Started: false, Live: true })
                {
                    component.Started = true;
                    component.RunStart();
                    _updatersStale = true;
                }
            }
        }
        if (_updatersStale) ListUpdaters();
        for (var i = 0; i < _updaters.Count; i++)
        {
            var component = _updaters[i];
            if (component is { Started: true, Live: true }) component.RunUpdate();
        }
    }

    private void ListVisits()
    {
        _visits.Clear();
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (!component.Started || !component.UpdatesNothing) _visits.Add(component);
        }
        _visitsStale = false;
        _updatersStale = true;
    }

    private void ListUpdaters()
    {
        _updaters.Clear();
        for (var i = 0; i < _visits.Count; i++)
        {
            var component = _visits[i];
            if (component is { Started: true, UpdatesNothing: false }) _updaters.Add(component);
        }
        _updatersStale = false;
    }

    /// <summary>Destroys what was removed during the frame.</summary>
    internal void DestroyPending()
    {
        while (_doomed.Count > 0)
        {
            _doomedNow.AddRange(_doomed);
            _doomed.Clear();
            foreach (var gameObject in _doomedNow)
            {
                if (gameObject is { PooledFrom: { } template, IsDestroyed: false }) Release(gameObject, template);
                else DestroyNow(gameObject);
            }
            _doomedNow.Clear();
        }
        if (_compact) Compact();
    }

    /// <summary>Destroys every object that does not survive scene loads.</summary>
    internal void UnloadScene()
    {
        var roots = new List<GameObject>();
        Roots(roots);
        foreach (var root in roots)
            if (!root.SurvivesLoads) DestroyNow(root);
        _doomed.RemoveAll(o => o.IsDestroyed);
        // Spares belong to the scene they were made in.
        _pools.Clear();
        Compact();
    }

    private void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed) return;
        root.Transform.Detach();
        Tear(root);
    }

    /// <summary>Takes a pooled object out of play, as destroying would, but keeps it for its template.</summary>
    private void Release(GameObject root, Template template)
    {
        root.Transform.Detach();
        Tear(root, keep: true);
        _pools[template].Keep(root);
    }

    private void Tear(GameObject gameObject, bool keep = false)
    {
        gameObject.IsDestroyed = true;
        gameObject.RefreshActive();
        gameObject.Engine.Routines.StopAll(gameObject);
        gameObject.Engine.Tweens.CancelAll(gameObject);
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!keep && component.Awoken && !component.Destroyed)
            {
                component.Destroyed = true;
                component.RunOnDestroy();
            }
            component.Destroyed = true;
        }
        for (var i = 0; i < gameObject.Transform.ChildCount; i++) Tear(gameObject.Transform.GetChild(i).GameObject, keep);
        _compact = true;
    }

    private void Compact()
    {
        _objects.RemoveAll(o => o.IsDestroyed);
        _components.RemoveAll(c => c.Destroyed);
        _objectsVersion++;
        _visitsStale = true;
        _compact = false;
    }
}
