namespace DoorGuard.Engine;

/// <summary>A plain store that lives in memory only: for tests and benchmarks that need no save file.</summary>
public sealed class MemoryPlainStore : IPlainStore
{
    private readonly Dictionary<string, int> _ints = [];
    private readonly Dictionary<string, string> _strings = [];

    public int GetInt(string key) => GetInt(key, 0);
    public int GetInt(string key, int defaultValue) => _ints.TryGetValue(key, out var value) ? value : defaultValue;
    public void SetInt(string key, int value) => _ints[key] = value;
    public string GetString(string key) => _strings.TryGetValue(key, out var value) ? value : "";
    public void SetString(string key, string value) => _strings[key] = value;
}
