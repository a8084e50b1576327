/*
 * Steps iterator bodies that yield a Wait. Start runs a body to its first yield at once; later
 * steps come from Resume, which asks Due and then calls Advance. Halt only marks a routine as
 * stopped, and Compact takes marked ones out at the end of Resume, so the list does not shrink
 * while it is walked. Removed Routine objects go to a pool that Start draws from.
 */
namespace DoorGuard.Engine;

/// <summary>Runs the routines of all components once per frame, after the updates.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];
    private readonly Stack<Routine> _pool = new();
    private readonly Clock _clock;
    private bool _compact;

    internal RoutineRunner(Clock clock) => _clock = clock;

    internal void Start(Component owner, string name, IEnumerator<Wait> body)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.Destroyed)
        {
            Log.Warning($"routine {name} not started: {owner.GameObject.Name} is inactive");
            return;
        }
        var routine = _pool.Count > 0 ? _pool.Pop() : new Routine();
        routine.Owner = owner;
        routine.Name = name;
        routine.Body = body;
        routine.Stopped = false;
        _routines.Add(routine);
        Advance(routine);
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var routine in _routines)
            if (ReferenceEquals(routine.Owner, owner) && routine.Name == name) Halt(routine);
    }

    internal void StopAll(GameObject owner)
    {
        foreach (var routine in _routines)
            if (ReferenceEquals(routine.Owner.GameObject, owner)) Halt(routine);
    }

    internal bool IsRunning(Component owner, string name)
    {
        foreach (var routine in _routines)
            if (!routine.Stopped && ReferenceEquals(routine.Owner, owner) && routine.Name == name) return true;
        return false;
    }

    internal void Resume()
    {
        // Taken before the loop because a step may start routines: those are appended past this
        // count and have already had their first step in Start.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.Stopped && Due(routine)) Advance(routine);
        }
        if (_compact) Compact();
    }

    private bool Due(Routine routine)
    {
        // Holds a routine to one step per frame here: after Wait.Seconds(0) yielded at frame 10
        // the resume time is already reached, yet it goes on at frame 11 at the earliest.
        if (routine.YieldedFrame == _clock.FrameCount) return false;
        return routine.Kind switch
        {
            Wait.WaitKind.Frames => _clock.FrameCount >= routine.ResumeFrame,
            Wait.WaitKind.Seconds => _clock.Time >= routine.ResumeTime,
            _ => _clock.RealtimeSinceStartup >= routine.ResumeTime,
        };
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception error)
        {
            Log.Error($"routine {routine.Name} of {routine.Owner.GameObject.Name} failed: {error}");
            // A throwing body ends like a finished one, so the other routines still get their
            // step.
            more = false;
        }
        if (!more)
        {
            Halt(routine);
            return;
        }
        var wait = routine.Body.Current;
        routine.Kind = wait.Kind;
        routine.YieldedFrame = _clock.FrameCount;
        switch (wait.Kind)
        {
            case Wait.WaitKind.Frames:
                // Frames(3) yielded at frame 10 gives 13.
                routine.ResumeFrame = _clock.FrameCount + (int)wait.Amount;
                break;
            case Wait.WaitKind.Seconds:
                routine.ResumeTime = _clock.Time + wait.Amount;
                break;
            default:
                routine.ResumeTime = _clock.RealtimeSinceStartup + wait.Amount;
                break;
        }
    }

    private void Halt(Routine routine)
    {
        if (routine.Stopped) return;
        routine.Stopped = true;
        _compact = true;
    }

    private void Compact()
    {
        // Backwards, so RemoveAt shifts only entries already looked at.
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            var routine = _routines[i];
            if (!routine.Stopped) continue;
            _routines.RemoveAt(i);
            // Runs the finally blocks of a body that was stopped between two yields.
            routine.Body.Dispose();
            routine.Owner = null!;
            routine.Body = null!;
            _pool.Push(routine);
        }
        _compact = false;
    }
}
