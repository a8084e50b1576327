/*
 * Checks the order in which the engine calls a component's life cycle methods, and when objects,
 * routines and scenes come and go. Recorder adds each call to the shared _calls list as
 * frame:id.method and can run an action from Awake, Start or Update, so a test compares a list of
 * lines. Frame 0 is the time before the host's first step. Make puts a recorder on a new or given
 * object, and StartOnly serves the case of a component without Update. Tests that care only about
 * later calls clear or filter the list.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.Engine.Services;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls = null!;
        public string Id = "";
        public Action? OnUpdate;
        public Action? OnAwake;
        public Action? OnStart;

        /// <summary>
        /// The frame number in front tells calls made at once from those left to a later frame.
        /// </summary>
        private void Note(string what) => Calls.Add($"{Engine.Clock.FrameCount}:{Id}.{what}");

        protected override void Awake()
        {
            Note("Awake");
            OnAwake?.Invoke();
            // Noted only when an action is set, so tests without one see a single line for Awake.
            if (OnAwake is not null) Note("Awake.end");
        }
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start()
        {
            Note("Start");
            OnStart?.Invoke();
        }
        protected override void Update()
        {
            Note("Update");
            OnUpdate?.Invoke();
        }
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
        protected override void OnReuse() => Note("OnReuse");

        /// <summary>
        /// The frame numbers of begin and end show when the routine first ran and when its wait was
        /// over.
        /// </summary>
        public IEnumerator<Wait> Waiting(string label, Wait wait)
        {
            Note(label + ".begin");
            yield return wait;
            Note(label + ".end");
        }
    }

    /// <summary>Starts but has no Update of its own, as most renderers and layout parts.</summary>
    private sealed class StartOnly : Component
    {
        public int Starts;
        protected override void Start() => Starts++;
    }

    private readonly TestRun _run = new();
    private readonly List<string> _calls = [];

    private Recorder Make(string id, GameObject? on = null)
    {
        var gameObject = on ?? new GameObject(id);
        // Calls and Id are set before Add, because adding to an active object can run Awake at
        // once, and Awake already writes to Calls.
        return gameObject.Add(new Recorder { Calls = _calls, Id = id });
    }

    [Fact]
    public void A_destroyed_copy_of_a_pooled_template_comes_back_renumbered_and_started_again_but_not_woken()
    {
        var template = new Template("pooled", () =>
        {
            var root = Make("root");
            var part = new GameObject("part", root.Transform);
            part.Add(new SpriteRenderer { SortingOrder = 4, Color = Color.White });
            return root.GameObject;
        }, pooled: true);
        var first = _run.Engine.Objects.Instantiate(template, new System.Numerics.Vector3(1f, 0f, 0f));
        var renderer = first.GetComponentInChildren<SpriteRenderer>()!;
        _run.Host.Step();
        // Changes all three properties of the copy, so that reuse has something to put back to the
        // template's 4, white and enabled.
        renderer.SortingOrder = 90;
        renderer.Color = Color.Black;
        renderer.Enabled = false;
        var firstId = first.InstanceId;
        GameObject.Destroy(first);
        // Destroy takes effect at the end of a frame, so this step has to run before the copy can
        // be handed out again.
        _run.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Null(GameObject.Find("root"));
        Assert.Contains(_calls, c => c.EndsWith("root.OnDisable"));
        // A pooled copy is disabled but gets no OnDestroy, so clean-up placed only there would not
        // run for it.
        Assert.DoesNotContain(_calls, c => c.EndsWith("OnDestroy"));
        _calls.Clear();
        var frame = _run.Engine.Clock.FrameCount;

        var again = _run.Engine.Objects.Instantiate(template, new System.Numerics.Vector3(5f, 0f, 0f));
        _run.Host.Step();

        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        // The object is the same but its id is new, so an id kept from its first life no longer
        // matches.
        Assert.NotEqual(firstId, again.InstanceId);
        Assert.Equal(5f, again.Transform.Position.X);
        Assert.Equal((4, Color.White, true), (renderer.SortingOrder, renderer.Color, renderer.Enabled));
        Assert.Contains(renderer, _run.Engine.Drawing.SortedRenderers());
        // There is no Awake in the list: OnReuse and OnEnable come at once, in the current frame,
        // and Start and Update in the next.
        Assert.Equal([$"{frame}:root.OnReuse", $"{frame}:root.OnEnable", $"{frame + 1}:root.Start", $"{frame + 1}:root.Update"], _calls);
    }

    [Fact]
    public void A_component_without_an_update_starts_when_it_first_goes_live_and_again_when_its_object_is_reused()
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        // Added while its object is inactive, so its Start has to wait until the holder is
        // switched on after three frames.
        var late = holder.Add(new StartOnly());
        var template = new Template("pooled", () =>
        {
            var root = new GameObject("root");
            root.Add(new StartOnly());
            return root;
        }, pooled: true);
        var pooled = _run.Engine.Objects.Instantiate(template, System.Numerics.Vector3.Zero);
        var ticker = Make("ticker");
        _run.Host.Run(3);
        holder.SetActive(true);
        GameObject.Destroy(pooled);
        _run.Host.Run(2);
        // The copy has gone back to the pool in the steps since Destroy, so the same object
        // returns and its second Start follows in the next frame.
        Assert.Same(pooled, _run.Engine.Objects.Instantiate(template, System.Numerics.Vector3.Zero));
        _run.Host.Run(2);

        Assert.Equal(1, late.Starts);
        Assert.Equal(2, pooled.GetComponent<StartOnly>()!.Starts);
        // 3 + 2 + 2 frames give seven updates, one in each: starting the other components must
        // neither skip nor repeat a frame for this one.
        Assert.Equal(7, _calls.Count(c => c.EndsWith("ticker.Update")));
        Assert.Equal(_calls.Where(c => c.EndsWith("ticker.Update")).Select(c => c.Split(':')[0]), Enumerable.Range(1, 7).Select(f => f.ToString()));
    }

    [Fact]
    public void A_component_shown_by_a_start_starts_in_the_same_frame_and_one_enabled_on_a_quiet_frame_on_the_next()
    {
        var panel = new GameObject("panel");
        panel.SetActive(false);
        // Showing the panel from a Start must let its recorder wake, start and update within the
        // same frame.
        Make("opener").OnStart = () => panel.SetActive(true);
        Make("shown", panel);
        var later = Make("later");
        // Switched off after waking but before its first Start, so that Start is still owed when
        // it is enabled after frame 2.
        later.Enabled = false;
        _run.Host.Run(2);
        later.Enabled = true;
        _run.Host.Step();

        // The Start caused by another Start still comes before the frame's first Update.
        Assert.Equal(["1:opener.Start", "1:shown.Awake", "1:shown.OnEnable", "1:shown.Start", "1:opener.Update", "1:shown.Update"], _calls.Where(c => c.StartsWith("1:")));
        Assert.Equal(["3:later.Start", "3:opener.Update", "3:shown.Update", "3:later.Update"], _calls.Where(c => c.StartsWith("3:")));
    }

    [Fact]
    public void Objects_found_by_tag_follow_new_objects_tag_changes_activation_and_destruction()
    {
        var first = new GameObject("first") { Tag = "Person" };
        var found = new List<GameObject>();
        // One list serves all the lookups and is emptied first, so each comparison sees only its
        // own finds.
        void Find()
        {
            found.Clear();
            _run.Engine.Objects.FindAllWithTag("Person", found);
        }
        Find();
        Assert.Equal([first], found);
        var second = new GameObject("second") { Tag = "Person" };
        var other = new GameObject("other");
        Find();
        Assert.Equal([first, second], found);
        // Three changes at once: other gains the tag, first loses it, and second keeps it but is
        // inactive. Only other may be found.
        other.Tag = "Person";
        first.Tag = "Guard";
        second.SetActive(false);
        Find();
        Assert.Equal([other], found);
        second.SetActive(true);
        GameObject.Destroy(other);
        _run.Host.Step();
        Find();
        Assert.Equal([second], found);
        first.Tag = "Person";
        Find();
        // first got its tag back last and still comes before second, so the order is that of
        // creation and not of tagging.
        Assert.Equal([first, second], found);

        var template = new Template("pooled person", () => new GameObject("spare") { Tag = "Person" }, pooled: true);
        var spare = _run.Engine.Objects.Instantiate(template, System.Numerics.Vector3.Zero);
        GameObject.Destroy(spare);
        _run.Host.Step();
        // The object is in the pool now. Taking its tag away and giving it back must not bring it
        // into the results before it is handed out again.
        spare.Tag = "Guard";
        spare.Tag = "Person";
        Find();
        Assert.Equal([first, second], found);
        Assert.Same(spare, _run.Engine.Objects.Instantiate(template, System.Numerics.Vector3.Zero));
        Find();
        Assert.Equal([first, second, spare], found);
    }

    [Fact]
    public void Built_tree_wakes_in_creation_order_after_it_is_complete()
    {
        _run.Engine.Objects.Build(() =>
        {
            var a = Make("a");
            var b = Make("b");
            b.Transform.SetParent(a.Transform);
            // Build holds every Awake back until the callback returns, so no component wakes in a
            // half-made tree.
            Assert.Empty(_calls);
            return a;
        });
        Assert.Equal(["0:a.Awake", "0:a.OnEnable", "0:b.Awake", "0:b.OnEnable"], _calls);
        _run.Host.Step();
        // Both Starts come before the first Update. The four lines checked above are skipped.
        Assert.Equal(["1:a.Start", "1:b.Start", "1:a.Update", "1:b.Update"], _calls.Skip(4));
    }

    [Fact]
    public void Object_made_in_an_awake_wakes_fully_before_that_awake_goes_on_and_its_batch_keeps_order()
    {
        _run.Engine.Objects.Build(() =>
        {
            var a = Make("a");
            // A Build nested in an Awake wakes its own objects fully before that Awake goes on,
            // while b, from the outer batch, still waits its turn.
            a.OnAwake = () => _run.Engine.Objects.Build(() => Make("inner"));
            return Make("b");
        });
        Assert.Equal(["0:a.Awake", "0:inner.Awake", "0:inner.OnEnable", "0:a.Awake.end", "0:a.OnEnable", "0:b.Awake", "0:b.OnEnable"], _calls);
    }

    [Fact]
    public void A_component_toggled_in_its_own_awake_is_enabled_only_after_the_awake()
    {
        var holder = new GameObject("later");
        holder.SetActive(false);
        var late = Make("late", holder);
        // The switch is flipped while Awake is still running. It must cause no OnDisable and no
        // early OnEnable, only the one after Awake has ended.
        late.OnAwake = () =>
        {
            late.Enabled = false;
            late.Enabled = true;
        };
        holder.SetActive(true);
        Assert.Equal(["0:late.Awake", "0:late.Awake.end", "0:late.OnEnable"], _calls);
    }

    [Fact]
    public void Object_made_during_update_wakes_at_once_and_starts_before_its_first_update()
    {
        var spawner = Make("spawner");
        spawner.OnUpdate = () =>
        {
            // Only frame 1 makes a child. It wakes at once, but its Start and first Update wait
            // for frame 2, where the Start comes even before the spawner's Update.
            if (_run.Engine.Clock.FrameCount == 1) Make("child");
        };
        _run.Host.Run(2);
        Assert.Equal(
            ["0:spawner.Awake", "0:spawner.OnEnable", "1:spawner.Start", "1:spawner.Update", "1:child.Awake", "1:child.OnEnable",
             "2:child.Start", "2:spawner.Update", "2:child.Update"],
            _calls);
    }

    [Fact]
    public void Routine_runs_to_its_first_wait_at_once_then_after_updates_on_a_later_frame()
    {
        var recorder = Make("r");
        _run.Host.Step();
        _calls.Clear();
        // The routine runs to its first yield inside this call, still in frame 1, and goes on in
        // frame 2 after that frame's updates.
        recorder.StartRoutine("w", recorder.Waiting("w", Wait.NextFrame));
        _run.Host.Step();
        Assert.Equal(["1:r.w.begin", "2:r.Update", "2:r.w.end"], _calls);
    }

    [Fact]
    public void Scaled_wait_stands_still_at_time_scale_zero_while_a_real_wait_runs()
    {
        var recorder = Make("r");
        recorder.StartRoutine("scaled", recorder.Waiting("scaled", Wait.Seconds(0.5f)));
        recorder.StartRoutine("real", recorder.Waiting("real", Wait.RealSeconds(0.5f)));
        _run.Engine.Clock.TimeScale = 0f;
        // 60 frames are a full second, twice the wait, but scaled time stands still and only the
        // real wait ends.
        _run.Host.Run(60);
        Assert.Contains(_calls, c => c.EndsWith("real.end"));
        Assert.DoesNotContain(_calls, c => c.EndsWith("scaled.end"));
        _run.Engine.Clock.TimeScale = 1f;
        // Half a second is 30 frames; the extra one leaves room for rounding.
        _run.Host.Run(31);
        Assert.Contains(_calls, c => c.EndsWith("scaled.end"));
    }

    [Fact]
    public void Stopped_routine_and_routines_of_a_deactivated_object_do_not_resume()
    {
        var a = Make("a");
        var b = Make("b");
        a.StartRoutine("w", a.Waiting("w", Wait.Frames(2)));
        b.StartRoutine("w", b.Waiting("w", Wait.Frames(2)));
        // Two ways to end a routine: by its name, or by deactivating its object. Either wait would
        // otherwise be over after two frames, well within the five that follow.
        a.StopRoutine("w");
        b.GameObject.SetActive(false);
        _run.Host.Run(5);
        Assert.DoesNotContain(_calls, c => c.EndsWith("w.end"));
        Assert.False(a.IsRoutineRunning("w"));
    }

    [Fact]
    public void Destroyed_object_lives_until_the_end_of_the_frame()
    {
        var victim = Make("victim");
        var child = Make("child");
        child.Transform.SetParent(victim.Transform);
        var killer = Make("killer");
        // The killer was made last and updates last, so the victim and its child have had their
        // updates before Destroy is called.
        killer.OnUpdate = () => GameObject.Destroy(victim.GameObject);
        _run.Host.Step();
        Assert.True(victim.GameObject.IsDestroyed);
        Assert.Null(GameObject.Find("victim"));
        var frame = _calls.Where(c => c.StartsWith("1:")).ToList();
        // OnDisable reaches the whole tree before the first OnDestroy, and in both passes the
        // parent comes before the child.
        Assert.Equal(
            ["1:victim.Start", "1:child.Start", "1:killer.Start", "1:victim.Update", "1:child.Update", "1:killer.Update",
             "1:victim.OnDisable", "1:child.OnDisable", "1:victim.OnDestroy", "1:child.OnDestroy"],
            frame);
        _run.Host.Step();
        Assert.DoesNotContain(_calls, c => c.StartsWith("2:victim") || c.StartsWith("2:child"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them()
    {
        var parent = Make("p");
        var child = Make("c");
        child.Transform.SetParent(parent.Transform);
        _calls.Clear();
        parent.GameObject.SetActive(false);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // ActiveSelf is the object's own switch, while ActiveInHierarchy also depends on its
        // parents. The child's switch stays on, so it comes back with the parent.
        Assert.True(child.GameObject.ActiveSelf);
        parent.GameObject.SetActive(true);
        Assert.Equal(["0:p.OnDisable", "0:c.OnDisable", "0:p.OnEnable", "0:c.OnEnable"], _calls);
    }

    [Fact]
    public void Inactive_object_wakes_when_first_activated()
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        Make("late", holder);
        // On an inactive object Awake is put off until the first activation, not run when the
        // component is added.
        Assert.Empty(_calls);
        holder.SetActive(true);
        Assert.Equal(["0:late.Awake", "0:late.OnEnable"], _calls);
    }

    [Fact]
    public void Scene_load_takes_effect_after_the_frame_and_keeps_survivors()
    {
        var scenes = _run.Engine.Scenes;
        scenes.Register(0, "first", () => Make("old"));
        scenes.Register(2, "menu", () => Make("new"));
        var changes = new List<(SceneInfo, SceneInfo)>();
        scenes.ActiveSceneChanged += (from, to) => changes.Add((from, to));
        // LoadScene only asks for the scene, which is built during the next step.
        scenes.LoadScene(0);
        _run.Host.Step();
        var keeper = Make("keeper");
        // Marks the object to outlive the coming load, unlike old, which belongs to the scene
        // being left.
        keeper.GameObject.KeepAcrossLoads();
        var old = GameObject.Find("old")!.GetComponent<Recorder>()!;
        // Asks for the menu in the middle of frame 2. The first scene stays active to the end of
        // that frame, and the change comes in frame 3.
        old.OnUpdate = () => scenes.LoadScene("menu");
        _calls.Clear();
        _run.Host.Step();
        Assert.Equal(0, scenes.ActiveScene.BuildIndex);
        Assert.Contains("2:old.Update", _calls);
        Assert.DoesNotContain(_calls, c => c.Contains("new."));
        _run.Host.Step();
        Assert.Equal(new SceneInfo(2, "menu"), scenes.ActiveScene);
        // The first change starts from SceneInfo.None, because no scene was active before it.
        Assert.Equal([(SceneInfo.None, new SceneInfo(0, "first")), (new SceneInfo(0, "first"), new SceneInfo(2, "menu"))], changes);
        Assert.True(old.GameObject.IsDestroyed);
        Assert.False(keeper.GameObject.IsDestroyed);
        var third = _calls.Where(c => c.StartsWith("3:")).ToList();
        // The old scene is torn down before the new one wakes, and the new object starts and
        // updates in that same frame. The keeper is older, so it updates first.
        Assert.Equal(["3:old.OnDisable", "3:old.OnDestroy", "3:new.Awake", "3:new.OnEnable", "3:new.Start", "3:keeper.Update", "3:new.Update"], third);
    }

    [Fact]
    public void Unknown_scene_is_logged_and_ignored()
    {
        using var log = new ListLogSink();
        _run.Engine.Scenes.LoadScene(42);
        _run.Host.Step();
        // An index that was never registered leaves a log line and no active scene, and the step
        // after it still runs.
        Assert.Contains(log.Lines, l => l.Contains("scene 42"));
        Assert.Equal(SceneInfo.None, _run.Engine.Scenes.ActiveScene);
    }
}
