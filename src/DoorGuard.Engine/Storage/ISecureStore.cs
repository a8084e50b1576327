namespace DoorGuard.Engine;

/// <summary>The encrypting key-value store: integers kept in a form the player cannot read or edit.</summary>
public interface ISecureStore
{
    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
}
