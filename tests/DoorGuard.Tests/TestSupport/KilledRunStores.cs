using DoorGuard.Engine;

namespace DoorGuard.Tests.TestSupport;

/// <summary>
/// Stores of a run that is killed after its first <c>writesBeforeKill</c> writes: those reach the lasting
/// stores, later ones only the dying run's own memory, so a next run over <see cref="Lasting"/> sees
/// exactly what a kill at that moment would have left.
/// </summary>
public sealed class KilledRunStores(SaveStores lasting, int writesBeforeKill)
{
    private int _writes;

    public SaveStores Lasting => lasting;

    public SaveStores Dying() => new(new Plain(this, lasting.Plain), new Secure(this, lasting.Secure));

    private bool Lasts() => _writes++ < writesBeforeKill;

    private sealed class Plain(KilledRunStores run, IPlainStore lasting) : IPlainStore
    {
        private readonly MemoryPlainStore _lost = new();
        private readonly HashSet<string> _lostKeys = [];

        public int GetInt(string key) => GetInt(key, 0);
        public int GetInt(string key, int defaultValue) => _lostKeys.Contains(key) ? _lost.GetInt(key, defaultValue) : lasting.GetInt(key, defaultValue);
        public string GetString(string key) => _lostKeys.Contains(key) ? _lost.GetString(key) : lasting.GetString(key);

        public void SetInt(string key, int value)
        {
            if (run.Lasts()) lasting.SetInt(key, value);
            else Lose(key).SetInt(key, value);
        }

        public void SetString(string key, string value)
        {
            if (run.Lasts()) lasting.SetString(key, value);
            else Lose(key).SetString(key, value);
        }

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

        public void SetInt(string key, int value)
        {
            if (run.Lasts()) lasting.SetInt(key, value);
            else
            {
                _lostKeys.Add(key);
                _lost.SetInt(key, value);
            }
        }
    }
}
