namespace DoorGuard.Engine;

/// <summary>The plain key-value store: integers and strings, readable by the player.</summary>
public interface IPlainStore
{
    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);
}
