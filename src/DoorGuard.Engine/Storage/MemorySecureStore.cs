namespace DoorGuard.Engine;

/// <summary>A secure store that lives in memory only: for tests and benchmarks that need no save file.</summary>
public sealed class MemorySecureStore : ISecureStore
{
    private readonly Dictionary<string, int> _ints = [];

    public int GetInt(string key) => GetInt(key, 0);
    public int GetInt(string key, int defaultValue) => _ints.TryGetValue(key, out var value) ? value : defaultValue;
    public void SetInt(string key, int value) => _ints[key] = value;
}
