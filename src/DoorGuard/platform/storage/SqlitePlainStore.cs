using System.Globalization;

namespace DoorGuard.Platform;

/// <summary>The plain store over its table of the save file; a value of the other type reads as absent.</summary>
internal sealed class SqlitePlainStore(SqliteTable table) : IPlainStore
{
    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => table.Read(key) is long value ? (int)value : defaultValue;

    public void SetInt(string key, int value) => table.Write(key, value);

    public string GetString(string key) => table.Read(key) as string ?? "";

    public void SetString(string key, string value) => table.Write(key, value);

    public IEnumerable<SaveEntry> Entries() =>
        table.ReadAll().Select(row => new SaveEntry("plain", row.Key, Convert.ToString(row.Value, CultureInfo.InvariantCulture) ?? ""));
}
