/*
 * Checks how Objects.Stock builds instances of a pooled template ahead of need and how Instantiate
 * then hands them out. The template's factory records each root it builds in _built, and a
 * component on the root's child writes its lifecycle calls to _seen, so a test can tell building
 * from reuse. A template that is not pooled is refused with an ArgumentException.
 */
using System.Numerics;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Engine;

/// <summary>Spares of a pooled template built ahead of play.</summary>
public sealed class TemplateStockTests
{
    private sealed class Calls : Component
    {
        /// <summary>
        /// Set in the object initializer, so the list is there before Add attaches the component
        /// and Awake writes to it.
        /// </summary>
        public List<string> Seen = null!;

        protected override void Awake() => Seen.Add("Awake");
        protected override void OnEnable() => Seen.Add("OnEnable");
        protected override void Start() => Seen.Add("Start");
        protected override void OnReuse() => Seen.Add("OnReuse");
        protected override void OnDisable() => Seen.Add("OnDisable");
    }

    private readonly TestRun _run = new();
    private readonly List<string> _seen = [];
    private readonly List<GameObject> _built = [];
    private readonly Template _template;

    public TemplateStockTests()
    {
        _template = new Template("Spare", () =>
        {
            var root = new GameObject("Spare");
            new GameObject("Child", root.Transform).Add(new Calls { Seen = _seen });
            _built.Add(root);
            return root;
        }, pooled: true);
    }

    [Fact]
    public void Stocked_spares_are_woken_but_appear_only_when_taken()
    {
        _run.Engine.Objects.Stock(_template, 2);

        Assert.Equal(2, _built.Count);
        Assert.Equal(["Awake", "Awake"], _seen);
        Assert.Null(GameObject.Find("Spare"));

        // Cleared so that the list checked below holds only the calls made by taking; it has no
        // second Awake, because stocking already made it.
        _seen.Clear();
        var taken = _run.Engine.Objects.Instantiate(_template, new Vector3(1f, 2f, 0f));
        _run.Host.Step();

        Assert.Contains(taken, _built);
        Assert.Equal(["OnReuse", "OnEnable", "Start"], _seen);
        Assert.Same(taken, GameObject.Find("Spare"));
        Assert.Equal(new Vector3(1f, 2f, 0f), taken.Transform.Position);
    }

    [Fact]
    public void Taking_from_a_stock_builds_nothing_until_it_is_spent()
    {
        _run.Engine.Objects.Stock(_template, 3);
        // Stock tops up to the count given and does not add to it: three spares already cover a
        // request for two, so _built stays at 3.
        _run.Engine.Objects.Stock(_template, 2);
        Assert.Equal(3, _built.Count);

        for (var i = 0; i < 3; i++) _run.Engine.Objects.Instantiate(_template, Vector3.Zero);
        Assert.Equal(3, _built.Count);

        _run.Engine.Objects.Instantiate(_template, Vector3.Zero);
        Assert.Equal(4, _built.Count);
    }

    [Fact]
    public void Only_pooled_templates_can_be_stocked() =>
        Assert.Throws<ArgumentException>(() => _run.Engine.Objects.Stock(new Template("Plain", () => new GameObject("Plain")), 1));
}
