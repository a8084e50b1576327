using System.Runtime.CompilerServices;
using DoorGuard.Engine;
namespace DoorGuard.Flow;

/// <summary>The full-screen black cover: fades in, calls back at full black, and uncovers a new scene.</summary>
public sealed class BlackScreenController : Component
{
    public const string SpeedParameter = "Speed";
    public const string PingPongTrigger = "PingPong";
    public const string PingTrigger = "Ping";
    public const string PongTrigger = "Pong";
    public const int UncoverFrames = 7;

    private static readonly RunLocal<StrongBox<BlackScreenController?>> Current = new(() => new StrongBox<BlackScreenController?>());

    /// <summary>The controller of the current scene, the one created last.</summary>
    public static BlackScreenController? Instance => Current.Value.Value;

    public float DefaultSpeed = 1f;
    public Animator? Animator;
    public float Speed = 1f;
    private Action? _onBlackScreen;
    // A fade towards black is under way whose black moment has not come yet.
    private bool _blackAhead;

    protected override void Awake() => Current.Value.Value = this;

    protected override void OnEnable() => Disappear(UncoverFrames);

    // A fade cut short by disabling the cover must not hold back the next one.
    protected override void OnDisable() => _blackAhead = false;

    protected override void Start() => StartRoutine("defaultSpeed", SetDefaultSpeedNextFrame());

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current.Value.Value, this)) Current.Value.Value = null;
    }

    private IEnumerator<Wait> SetDefaultSpeedNextFrame()
    {
        yield return Wait.NextFrame;
        ResetSpeed();
    }

    public void SetSpeed(float speed)
    {
        Animator?.SetFloat(SpeedParameter, speed);
        Speed = speed;
    }

    public void ResetSpeed() => SetSpeed(DefaultSpeed);

    public void Show(Action onComplete, float? speed = null)
    {
        SetSpeed(speed ?? DefaultSpeed);
        _onBlackScreen = onComplete;
        // The black moment already on its way serves this request; a second fade would call back twice.
        if (!_blackAhead) FadeToBlack(PingPongTrigger);
    }

    public void Appear(Action onComplete)
    {
        _onBlackScreen = onComplete;
        FadeToBlack(PingTrigger);
    }

    private void FadeToBlack(string trigger)
    {
        if (Animator is null) return;
        _blackAhead = true;
        Animator.SetTrigger(trigger);
    }

    public void Disappear(int FramesStay)
    {
        // Each uncover runs on its own; several may be waiting at once.
        StartRoutine("uncoverFrames", UncoverAfterFrames(FramesStay));
    }

    public void Disappear(float TimeStay) => StartRoutine("uncoverTime", UncoverAfterTime(TimeStay));

    public void Disappear() => Animator?.SetTrigger(PongTrigger);

    public void OnBlackScreenShown()
    {
        _blackAhead = false;
        _onBlackScreen?.Invoke();
    }

    private IEnumerator<Wait> UncoverAfterFrames(int frames)
    {
        for (var counter = 0; counter < frames; counter++) yield return Wait.NextFrame;
        Disappear();
    }

    private IEnumerator<Wait> UncoverAfterTime(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Disappear();
    }
}
