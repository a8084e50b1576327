using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>Every live object and component of a run, in creation order, and their lifecycle calls.</summary>
public sealed class ObjectRegistry
{
    // Objects and components are numbered in creation order (a reused one anew), so every list here is
    // in creation order, sorted by number.
    private readonly List<GameObject> _objects = [];
    // Components not started yet: the Start pass looks only at these, and only on frames where one of
    // them may have gone live. The parts of hidden panels wait here without costing a frame anything.
    private readonly List<Component> _unstarted = [];
    private bool _startsDue;
    // Started components with an Update of their own: the Update pass. Most components (renderers,
    // layout) update nothing, and a frame need not touch them.
    private readonly List<Component> _updating = [];
    private bool _updatingShrinks;
    // The objects of each tag asked for, live or not, kept up as objects come, go and change tags.
    private readonly Dictionary<string, List<GameObject>> _tagged = new(StringComparer.Ordinal);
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
        if (_tagged.TryGetValue(gameObject.Tag, out var tagged)) tagged.Add(gameObject);
        return _nextId++;
    }

    /// <summary>An object's tag changed from <paramref name="previous"/>.</summary>
    internal void Retagged(GameObject gameObject, string previous)
    {
        if (_tagged.TryGetValue(previous, out var was)) was.Remove(gameObject);
        // A spare waiting in its pool is listed again when it is taken.
        if (gameObject.IsDestroyed || !_tagged.TryGetValue(gameObject.Tag, out var now)) return;
        var at = now.Count;
        while (at > 0 && now[at - 1].InstanceId > gameObject.InstanceId) at--;
        now.Insert(at, gameObject);
    }

    internal void Added(Component component)
    {
        component.InstanceId = _nextId++;
        _unstarted.Add(component);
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

    /// <summary>
    /// Builds spares of a pooled template until it has <paramref name="spares"/>, so the first copies a scene
    /// spawns are taken, not built. A spare is woken as it is built but stays out of play: nothing it does on
    /// appearing (a sound, a routine) happens until it is taken.
    /// </summary>
    public void Stock(Template template, int spares)
    {
        if (!template.Pooled) throw new ArgumentException($"template {template} is not pooled", nameof(template));
        var pool = PoolOf(template);
        while (pool.Spares < spares)
        {
            var first = _pending.Count;
            _building++;
            GameObject root;
            try
            {
                root = template.Build();
            }
            finally
            {
                _building--;
            }
            root.PooledFrom = template;
            pool.Made();
            Release(root, template);
            for (var i = first; i < _pending.Count; i++)
            {
                _pending[i].Pending = false;
                Wake(_pending[i]);
            }
            _pending.RemoveRange(first, _pending.Count - first);
        }
        Compact();
    }

    private TemplatePool PoolOf(Template template)
    {
        if (!_pools.TryGetValue(template, out var pool)) _pools[template] = pool = new TemplatePool();
        return pool;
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
                PoolOf(template).Made();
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
            _unstarted.Add(component);
        }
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
        if (component.GameObject.ActiveInHierarchy && !component.Awoken) Wake(component);
        var live = component.GameObject.ActiveInHierarchy && component.Enabled && !component.Destroyed;
        if (live == component.Live) return;
        component.Live = live;
        if (live && !component.Started) _startsDue = true;
        if (live) component.RunOnEnable();
        else component.RunOnDisable();
    }

    private static void Wake(Component component)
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

    /// <summary>The first active object with the name, or with the tag; no predicate, so a look-up in play allocates nothing.</summary>
    // Indexed loops over the tag's own list: the bot and the level look for tags every frame.
    internal GameObject? Find(string text, bool byTag)
    {
        var candidates = byTag ? Tagged(text) : _objects;
        for (var i = 0; i < candidates.Count; i++)
        {
            var gameObject = candidates[i];
            if (gameObject is { IsDestroyed: false, ActiveInHierarchy: true } && (byTag || gameObject.Name == text)) return gameObject;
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
        if (_tagged.TryGetValue(tag, out var tagged)) return tagged;
        _tagged[tag] = tagged = [];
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
        component.UpdatesNothing = true;
        _updatingShrinks = true;
    }

    // Components made during the frame's calls wait for the next frame, as they are not in the list yet.
    internal void StartAndUpdate()
    {
        if (_startsDue)
        {
            _startsDue = false;
            // By count: what a Start makes waits for the next frame.
            var count = _unstarted.Count;
            var started = false;
            for (var i = 0; i < count; i++)
            {
                var component = _unstarted[i];
                if (component is { Started: false, Live: true })
                {
                    component.Started = true;
                    component.RunStart();
                    started = true;
                }
            }
            if (started) MoveStarted();
        }
        var updating = _updating.Count;
        for (var i = 0; i < updating; i++)
        {
            var component = _updating[i];
            if (component is { Started: true, Live: true }) component.RunUpdate();
        }
        if (_updatingShrinks)
        {
            _updating.RemoveAll(static c => c.UpdatesNothing);
            _updatingShrinks = false;
        }
    }

    // The started ones go over to the Update pass, each in its place by number, before this frame's updates.
    private void MoveStarted()
    {
        var kept = 0;
        for (var i = 0; i < _unstarted.Count; i++)
        {
            var component = _unstarted[i];
            if (!component.Started)
            {
                _unstarted[kept++] = component;
                continue;
            }
            if (component.UpdatesNothing) continue;
            var at = _updating.Count;
            while (at > 0 && _updating[at - 1].InstanceId > component.InstanceId) at--;
            _updating.Insert(at, component);
        }
        _unstarted.RemoveRange(kept, _unstarted.Count - kept);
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
        _objects.RemoveAll(static o => o.IsDestroyed);
        foreach (var tagged in _tagged.Values) tagged.RemoveAll(static o => o.IsDestroyed);
        _unstarted.RemoveAll(static c => c.Destroyed);
        _updating.RemoveAll(static c => c.Destroyed);
        _compact = false;
    }
}
