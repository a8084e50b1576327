using DoorGuard.Engine;

namespace DoorGuard.Tests.TestSupport;

/// <summary>
/// Stores of a run that is killed after its first <c>writesBeforeKill</c> writes: those reach the lasting
/// stores, later ones only the dying run's own memory, so a next run over <see cref="Lasting"/> sees
/// exactly what a kill at that moment would have left. A group of writes (<see cref="SaveStores.Together"/>)
/// is a transaction: each of its writes and its commit are moments a kill may come, and only a group
/// whose commit came before the kill reaches the lasting stores, all of it at once. Made not
/// <paramref name="armed"/>, every write lasts and counts for nothing until <see cref="Arm"/>.
/// </summary>
public sealed class KilledRunStores(SaveStores lasting, int writesBeforeKill, bool armed = true)
{
    private int _writes;
    private bool _armed = armed;
    private int _depth;
    // The open group's writes, applied to the lasting stores at its commit.
    private readonly List<Action> _group = [];

    public SaveStores Lasting => lasting;

    /// <summary>The moments the run has gone through, kill or no kill: a sweep that kills at each of them up to this count covers the run.</summary>
    public int Moments => _writes;

    public SaveStores Dying() => new(new Plain(this, lasting.Plain), new Secure(this, lasting.Secure)) { Atomic = Group };

    /// <summary>From now on writes count towards the kill.</summary>
    public void Arm() => _armed = true;

    private bool Lasts() => !_armed || _writes++ < writesBeforeKill;

    private void Group(Action writes)
    {
        _depth++;
        try
        {
            writes();
        }
        catch
        {
            _depth--;
            _group.Clear();
            throw;
        }
        if (--_depth > 0) return;
        if (Lasts())
            foreach (var write in _group) write();
        _group.Clear();
    }

    /// <summary>A write: straight to the lasting store while the run lives, into the open group, or lost.</summary>
    private void Write(Action lastingWrite, Action lostWrite, Action forget)
    {
        if (_depth > 0)
        {
            // Read back from the run's memory until the group commits.
            Lasts();
            lostWrite();
            _group.Add(() =>
            {
                lastingWrite();
                forget();
            });
        }
        else if (Lasts()) lastingWrite();
        else lostWrite();
    }

    private sealed class Plain(KilledRunStores run, IPlainStore lasting) : IPlainStore
    {
        private readonly MemoryPlainStore _lost = new();
        private readonly HashSet<string> _lostKeys = [];

        public int GetInt(string key) => GetInt(key, 0);
        public int GetInt(string key, int defaultValue) => _lostKeys.Contains(key) ? _lost.GetInt(key, defaultValue) : lasting.GetInt(key, defaultValue);
        public string GetString(string key) => _lostKeys.Contains(key) ? _lost.GetString(key) : lasting.GetString(key);

        public void SetInt(string key, int value) =>
            run.Write(() => lasting.SetInt(key, value), () => Lose(key).SetInt(key, value), () => _lostKeys.Remove(key));

        public void SetString(string key, string value) =>
            run.Write(() => lasting.SetString(key, value), () => Lose(key).SetString(key, value), () => _lostKeys.Remove(key));

        private MemoryPlainStore Lose(string key)
        {
            _lostKeys.Add(key);
            return _lost;
        }
    }

    private sealed class Secure(KilledRunStores run, ISecureStore lasting) : ISecureStore
    {
        private readonly MemorySecureStore _lost = new();
        private readonly HashSet<string> _lostKeys = [];

        public int GetInt(string key) => GetInt(key, 0);
        public int GetInt(string key, int defaultValue) => _lostKeys.Contains(key) ? _lost.GetInt(key, defaultValue) : lasting.GetInt(key, defaultValue);

        public void SetInt(string key, int value) => run.Write(() => lasting.SetInt(key, value), () =>
        {
            _lostKeys.Add(key);
            _lost.SetInt(key, value);
        }, () => _lostKeys.Remove(key));
    }
}
