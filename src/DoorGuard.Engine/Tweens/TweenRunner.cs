using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>
/// Keyed tweens on objects, advanced in scaled time after the routines. A new tween under a running
/// key replaces the old one without running its completion. Tweens are pooled and keep their ends as
/// values, so a caller that keeps its callbacks starts legs without allocating.
/// </summary>
public sealed class TweenRunner
{
    /// <summary>Tweens made with the run: more than a busy screen runs at once, so the first presses allocate nothing either.</summary>
    private const int Room = 64;

    private readonly List<Tween> _tweens = new(Room);
    private readonly Stack<Tween> _pool = new(Room);
    private bool _compact;

    public TweenRunner()
    {
        for (var i = 0; i < Room; i++) _pool.Push(new Tween());
    }

    /// <summary>Runs a tween that reports eased progress from 0 to 1.</summary>
    public void Run(GameObject owner, string key, float duration, Ease ease, Action<float> progress, Action? completed = null)
    {
        var tween = Start(owner, key, duration, ease, TweenKind.Progress, default, default, completed);
        tween.OnFloat = progress;
    }

    public void Float(GameObject owner, string key, float from, float to, float duration, Ease ease, Action<float> set, Action? completed = null)
    {
        var tween = Start(owner, key, duration, ease, TweenKind.Float, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), completed);
        tween.OnFloat = set;
    }

    public void Vector(GameObject owner, string key, Vector3 from, Vector3 to, float duration, Ease ease, Action<Vector3> set, Action? completed = null)
    {
        var tween = Start(owner, key, duration, ease, TweenKind.Vector, new Vector4(from, 0f), new Vector4(to, 0f), completed);
        tween.OnVector = set;
    }

    public void Colour(GameObject owner, string key, Color from, Color to, float duration, Ease ease, Action<Color> set, Action? completed = null)
    {
        var tween = Start(owner, key, duration, ease, TweenKind.Colour, new Vector4(from.R, from.G, from.B, from.A), new Vector4(to.R, to.G, to.B, to.A), completed);
        tween.OnColour = set;
    }

    public bool IsRunning(GameObject owner, string key)
    {
        foreach (var tween in _tweens)
            if (!tween.Done && ReferenceEquals(tween.Owner, owner) && tween.Key == key) return true;
        return false;
    }

    /// <summary>Stops a tween without running its completion.</summary>
    public void Cancel(GameObject owner, string key)
    {
        foreach (var tween in _tweens)
            if (!tween.Done && ReferenceEquals(tween.Owner, owner) && tween.Key == key) Retire(tween);
    }

    internal void CancelAll(GameObject owner)
    {
        foreach (var tween in _tweens)
            if (!tween.Done && ReferenceEquals(tween.Owner, owner)) Retire(tween);
    }

    private Tween Start(GameObject owner, string key, float duration, Ease ease, TweenKind kind, Vector4 from, Vector4 to, Action? completed)
    {
        Cancel(owner, key);
        var tween = _pool.Count > 0 ? _pool.Pop() : new Tween();
        tween.Owner = owner;
        tween.Key = key;
        tween.Duration = duration;
        tween.Elapsed = 0f;
        tween.Ease = ease;
        tween.Kind = kind;
        tween.From = from;
        tween.To = to;
        tween.Completed = completed;
        tween.Done = false;
        _tweens.Add(tween);
        return tween;
    }

    internal void Advance(float deltaTime)
    {
        // Legs started by a completion join the list and take their first step next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Done) continue;
            tween.Elapsed += deltaTime;
            var t = tween.Duration <= 0f ? 1f : Math.Min(tween.Elapsed / tween.Duration, 1f);
            tween.Report(Easing.Apply(tween.Ease, t));
            if (t < 1f || tween.Done) continue;
            Retire(tween);
            tween.Completed?.Invoke();
        }
        if (_compact) Compact();
    }

    private void Retire(Tween tween)
    {
        tween.Done = true;
        _compact = true;
    }

    private void Compact()
    {
        for (var i = _tweens.Count - 1; i >= 0; i--)
        {
            var tween = _tweens[i];
            if (!tween.Done) continue;
            _tweens.RemoveAt(i);
            tween.Clear();
            _pool.Push(tween);
        }
        _compact = false;
    }
}
