/*
 * Drives timed value changes by handing eased progress to callbacks. Run, Cancel and CancelAll do
 * not remove anything from _tweens: they append a tween or flag one as Done. Advance steps the
 * live tweens, and once its loop is over Compact moves the flagged ones to _pool, where Run picks
 * them up again. Because removal waits until then, callbacks may start or cancel tweens while the
 * list is being walked.
 */
using System.Numerics;

namespace DoorGuard.Platform;

/// <summary>
/// Keyed tweens on objects, advanced in scaled time after the routines. A new tween under a running
/// key replaces the old one without running its completion.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];
    private readonly Stack<Tween> _pool = new();
    private bool _compact;

    /// <summary>Runs a tween that reports eased progress from 0 to 1.</summary>
    public void Run(GameObject owner, string key, float duration, Ease ease, Action<float> progress, Action? completed = null)
    {
        Cancel(owner, key);
        var tween = _pool.Count > 0 ? _pool.Pop() : new Tween();
        // A pooled tween still holds its old times and Done flag, so every field has to be set
        // again here.
        tween.Owner = owner;
        tween.Key = key;
        tween.Duration = duration;
        tween.Elapsed = 0f;
        tween.Ease = ease;
        tween.Progress = progress;
        tween.Completed = completed;
        tween.Done = false;
        _tweens.Add(tween);
    }

    public void Float(GameObject owner, string key, float from, float to, float duration, Ease ease, Action<float> set, Action? completed = null) =>
        Run(owner, key, duration, ease, t => set(from + (to - from) * t), completed);

    public void Vector(GameObject owner, string key, Vector3 from, Vector3 to, float duration, Ease ease, Action<Vector3> set, Action? completed = null) =>
        Run(owner, key, duration, ease, t => set(Vector3.Lerp(from, to, t)), completed);

    public void Colour(GameObject owner, string key, Color from, Color to, float duration, Ease ease, Action<Color> set, Action? completed = null) =>
        Run(owner, key, duration, ease, t => set(Color.Lerp(from, to, t)), completed);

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

    internal void Advance(float deltaTime)
    {
        // The count is taken before any callback runs, so a tween started by one waits for the
        // next Advance.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Done) continue;
            tween.Elapsed += deltaTime;
            // With a duration of 0.5 and 0.2 elapsed, t is 0.4. It is capped at 1 past the end,
            // and a duration of zero or less finishes on the first step without a division.
            var t = tween.Duration <= 0f ? 1f : Math.Min(tween.Elapsed / tween.Duration, 1f);
            tween.Progress(Easing.Apply(tween.Ease, t));
            // The progress callback may have cancelled or replaced this tween, and then its
            // completion must not run.
            if (t < 1f || tween.Done) continue;
            // Retired before the completion runs, so IsRunning is already false there and the
            // callback can start the same key again.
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
        // Walks backwards so that RemoveAt shifts only entries already checked.
        for (var i = _tweens.Count - 1; i >= 0; i--)
        {
            var tween = _tweens[i];
            if (!tween.Done) continue;
            _tweens.RemoveAt(i);
            // Dropped so that an idle pooled tween does not keep its owner and callbacks alive.
            tween.Owner = null!;
            tween.Progress = null!;
            tween.Completed = null;
            _pool.Push(tween);
        }
        _compact = false;
    }
}
