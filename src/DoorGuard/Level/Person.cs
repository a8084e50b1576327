using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>A person: its appearance, its walk along the waypoint path, its sorting orders and its fade-out.</summary>
public sealed class Person : Component
{
    public const string CharacterTag = "character";
    public const string HeadTag = "head_colored";
    public const string BodyTag = "body_colored";
    public const string LegsTag = "legs_colored";
    public const string Head2Tag = "head_colored_2";
    public const string Body2Tag = "body_colored_2";
    public const string Legs2Tag = "legs_colored_2";
    public const string AccessoryTag = "accessory";
    public const string IdleState = "idle";
    public const string WalkState = "walk";

    /// <summary>Waypoints a person's event list holds without growing.</summary>
    public const int PathRoom = 8;
    /// <summary>Closer than this to a waypoint a person counts as standing at it.</summary>
    public const float ArriveDistance = 0.5f;
    /// <summary>Alpha lost per second while fading out.</summary>
    public const float FadeRate = 2f;
    /// <summary>A fading person is removed once its alpha drops below this.</summary>
    public const float GoneAlpha = 0.01f;

    public Transform[] Pointsway = [];
    public int CurPoint;
    public Animator? Animator;
    public bool IsWalk;
    public float Speed = 1f;
    public float QueueDistance;
    public PersonQueue? Queue;
    public LevelController? Controller;

    public Color[] HeadColors = [Color.White];
    public Color[] BodyColors = [Color.White];
    public Color[] LegColors = [Color.White];
    public Color[] HeadColors2 = [Color.White];
    public Color[] BodyColors2 = [Color.White];
    public Color[] LegColors2 = [Color.White];

    public int MyId;
    public int HeadColorId;
    public int BodyColorId;
    public int LegColorId;
    public int HeadColorId2;
    public int BodyColorId2;
    public int LegColorId2;
    public bool SetableAccessory;
    public bool Accessory = true;

    /// <summary>Set when the person starts fading out; none while it is alive.</summary>
    public List<SpriteRenderer>? Sprites;
    public int MiddleLayer;

    // The person's renderers never change after it is built, so they are gathered once.
    private readonly List<SpriteRenderer> _renderers = [];
    // Room for a whole path from the start: growing it on the first waypoint would allocate mid-level.
    private readonly List<PointEvent?> _events = new(PathRoom);
    private bool _builtAccessory;

    /// <summary>Fading out after a verdict or at the end of the path.</summary>
    public bool IsLeaving => Sprites is not null;

    public IReadOnlyList<SpriteRenderer> Renderers => _renderers;

    // Gathered on waking, not on the first frame: a copy made for a display is disabled at once and never starts.
    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        Animator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        _builtAccessory = Accessory;
    }

    // A pooled person taken again starts as its template built it; its renderers and animator reset themselves.
    protected override void OnReuse()
    {
        Pointsway = [];
        _events.Clear();
        CurPoint = 0;
        IsWalk = false;
        Speed = 1f;
        QueueDistance = 0f;
        Queue = null;
        Controller = null;
        MyId = 0;
        HeadColorId = BodyColorId = LegColorId = 0;
        HeadColorId2 = BodyColorId2 = LegColorId2 = 0;
        Accessory = _builtAccessory;
        Sprites = null;
        MiddleLayer = 0;
        Enabled = true;
        if (Animator is not null) Animator.Enabled = true;
    }

    protected override void Start()
    {
        if (Animator is not null) Animator.Speed = Speed;
        SetColor();
    }

    /// <summary>Freezes the person where it stands, pose included: for the copies shown on screens.</summary>
    public void StandStill()
    {
        Enabled = false;
        if (Animator is not null) Animator.Enabled = false;
    }

    protected override void Update()
    {
        if (Pointsway.Length == 0) return;
        var target = Pointsway[CurPoint];
        var position = Transform.Position;
        var toTarget = target.Position - position;
        var distance = toTarget.Length();
        if (distance - QueueDistance < ArriveDistance)
        {
            if (distance < ArriveDistance) EventAt(CurPoint)?.Event(this, Controller);
            Idle();
        }
        else if (Sprites is null)
        {
            Walk();
            Transform.Position = position + toTarget / distance * Speed * Engine.Clock.DeltaTime;
        }
        if (Sprites is not null) Fade();
    }

    private void Fade()
    {
        var step = FadeRate * Engine.Clock.DeltaTime;
        for (var i = 0; i < Sprites!.Count; i++)
        {
            var renderer = Sprites[i];
            var colour = renderer.Color;
            renderer.Color = colour with { A = colour.A - step };
            if (renderer.Color.A < GoneAlpha) GameObject.Destroy(GameObject);
        }
    }

    private PointEvent? EventAt(int index)
    {
        // The path is fixed for the person's life; its waypoint events are looked up once.
        if (_events.Count != Pointsway.Length)
        {
            _events.Clear();
            foreach (var point in Pointsway) _events.Add(point.GameObject.GetComponent<PointEvent>());
        }
        return _events[index];
    }

    public void NextPoint()
    {
        if (Pointsway.Length == 0) return;
        if (EventAt(CurPoint) is { IsTesting: true }) Queue?.DivDistFunc(this);
        if (CurPoint + 1 < Pointsway.Length) CurPoint++;
    }

    /// <summary>Stops, leaves the queue and fades out over about half a second.</summary>
    public void DestroyThis()
    {
        Idle();
        Queue?.DivDistFunc(this);
        Sprites = _renderers;
    }

    public void SetLayer(int countLayer)
    {
        var sum = 0;
        foreach (var renderer in _renderers)
        {
            renderer.SortingOrder += countLayer;
            sum += renderer.SortingOrder;
        }
        MiddleLayer = _renderers.Count == 0 ? 0 : sum / _renderers.Count;
    }

    public void SetColor()
    {
        foreach (var renderer in _renderers)
        {
            switch (renderer.GameObject.Tag)
            {
                case HeadTag: renderer.Color = HeadColors[HeadColorId]; break;
                case BodyTag: renderer.Color = BodyColors[BodyColorId]; break;
                case LegsTag: renderer.Color = LegColors[LegColorId]; break;
                case Head2Tag: renderer.Color = HeadColors2[HeadColorId2]; break;
                case Body2Tag: renderer.Color = BodyColors2[BodyColorId2]; break;
                case Legs2Tag: renderer.Color = LegColors2[LegColorId2]; break;
                case AccessoryTag: if (!Accessory) renderer.Enabled = false; break;
            }
        }
    }

    public void Idle()
    {
        if (!IsWalk) return;
        IsWalk = false;
        Animator?.Play(IdleState);
    }

    public void Walk()
    {
        if (IsWalk) return;
        IsWalk = true;
        Animator?.Play(WalkState);
    }

    /// <summary>Same template, same six colours, and both with or both without the accessory.</summary>
    public bool LooksLike(Person other) =>
        MyId == other.MyId
        && HeadColorId == other.HeadColorId && BodyColorId == other.BodyColorId && LegColorId == other.LegColorId
        && HeadColorId2 == other.HeadColorId2 && BodyColorId2 == other.BodyColorId2 && LegColorId2 == other.LegColorId2
        && Accessory == other.Accessory;
}
