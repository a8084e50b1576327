namespace DoorGuard.Engine;

/// <summary>
/// A state machine of animation clips: plays one state at a time at <see cref="Speed"/>, runs the clip's
/// events as playback passes them, and follows transitions on triggers, float parameters and exit times.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly Dictionary<string, float> _floats = [];
    private readonly HashSet<string> _triggers = [];
    private AnimationClip? _clip;
    private float _time;
    private int _loops;
    private bool _fresh;
    private readonly Predicate<string> _unusableHere;
    private float _builtSpeed = 1f;

    public Animator() => _unusableHere = trigger => !LeavesCurrentStateOn(trigger);

    /// <summary>Played when the animator first runs with no state chosen.</summary>
    public string? DefaultState { get; set; }
    public string? CurrentState { get; private set; }
    /// <summary>Playback rate; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>A float parameter that multiplies <see cref="Speed"/>, when set.</summary>
    public string? SpeedParameter { get; set; }
    /// <summary>Plays on real time, so it keeps running while the game is frozen.</summary>
    public bool UnscaledTime { get; set; }
    /// <summary>Seconds into the current clip.</summary>
    public float StateTime => _time;
    /// <summary>Plays of the current state so far: 0.5 is half way through the first.</summary>
    public float NormalizedTime => _clip is null ? 0f : _loops + _time / _clip.Length;

    public void AddState(string name, AnimationClip clip) => _states[name] = clip;

    public bool HasState(string name) => _states.ContainsKey(name);

    public void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);

    /// <summary>Starts a state from its beginning and poses the object at time 0.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            Log.Warning($"animator of {GameObject.Name} has no state {state}");
            return;
        }
        CurrentState = state;
        _clip = clip;
        _time = 0f;
        _loops = 0;
        _fresh = true;
        clip.Sample?.Invoke(0f);
    }

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>
    /// Stays set until a transition uses it or it is reset, or until the animator rests in a looping
    /// state that no transition leaves on it: a request that cannot be met now is not kept for later.
    /// </summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    protected override void Awake() => _builtSpeed = Speed;

    /// <summary>Forgets the last life's state and parameters and poses the object at the default state's start.</summary>
    protected override void OnReuse()
    {
        _clip = null;
        CurrentState = null;
        _time = 0f;
        _loops = 0;
        _fresh = false;
        _floats.Clear();
        _triggers.Clear();
        Speed = _builtSpeed;
        if (DefaultState is not null) Play(DefaultState);
    }

    protected override void Update()
    {
        if (_clip is null)
        {
            if (DefaultState is null) return;
            Play(DefaultState);
            if (_clip is null) return;
        }
        var clock = Engine.Clock;
        var step = (UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * Speed;
        if (SpeedParameter is not null) step *= GetFloat(SpeedParameter);
        if (step > 0f) Advance(_clip, step);
        FollowTransitions();
    }

    private void Advance(AnimationClip clip, float step)
    {
        var from = _time;
        var to = _time + step;
        var closedStart = _fresh;
        _fresh = false;
        if (!clip.Loop)
        {
            to = Math.Min(to, clip.Length);
            RunEvents(clip, from, to, closedStart);
            _time = to;
            clip.Sample?.Invoke(_time);
            return;
        }
        while (true)
        {
            var end = Math.Min(to, clip.Length);
            RunEvents(clip, from, end, closedStart);
            // A callback may have switched the state; the rest of this step belongs to the old clip.
            if (!ReferenceEquals(clip, _clip)) return;
            if (to < clip.Length) break;
            to -= clip.Length;
            from = 0f;
            closedStart = true;
            _loops++;
        }
        _time = to;
        clip.Sample?.Invoke(_time);
    }

    private void RunEvents(AnimationClip clip, float from, float to, bool closedStart)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var at = events[i].Time;
            if ((at > from || (closedStart && at == from)) && at <= to) events[i].Callback();
        }
    }

    private void FollowTransitions()
    {
        for (var i = 0; i < _transitions.Count; i++)
        {
            var transition = _transitions[i];
            if (!LeavesCurrentState(transition)) continue;
            if (transition.Trigger is { } trigger && !_triggers.Contains(trigger)) continue;
            if (transition.Condition is { } condition && !condition.Holds(GetFloat(condition.Parameter))) continue;
            if (transition.ExitTime is { } exit && NormalizedTime < exit) continue;
            if (transition.Trigger is not null) _triggers.Remove(transition.Trigger);
            Play(transition.To);
            return;
        }
        // A clip that plays out on its own keeps requests for the state it ends in.
        if (_triggers.Count > 0 && _clip is { Loop: true }) _triggers.RemoveWhere(_unusableHere);
    }

    private bool LeavesCurrentStateOn(string trigger)
    {
        for (var i = 0; i < _transitions.Count; i++)
        {
            var transition = _transitions[i];
            if (transition.Trigger == trigger && LeavesCurrentState(transition)) return true;
        }
        return false;
    }

    private bool LeavesCurrentState(AnimatorTransition transition) =>
        transition.From is null ? transition.To != CurrentState : transition.From == CurrentState;
}
