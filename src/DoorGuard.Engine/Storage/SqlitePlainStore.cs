using System.Globalization;

namespace DoorGuard.Engine;

/// <summary>
/// The plain store over its table of the save file. A value of the other type, or an integer beyond
/// 32 bits (an edited save), reads as the default with a warning rather than as something it is not.
/// </summary>
internal sealed class SqlitePlainStore(SqliteTable table) : IPlainStore
{
    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue)
    {
        switch (table.Peek(key, [], out var number, out _))
        {
            case StoredKind.Absent: return defaultValue;
            case StoredKind.Integer when number is >= int.MinValue and <= int.MaxValue: return (int)number;
        }
        switch (table.Read(key))
        {
            case null: return defaultValue;
            case var other:
                Log.Warning($"the plain value of '{key}' is not a 32-bit integer ({Describe(other)}); it reads as {defaultValue.ToString(CultureInfo.InvariantCulture)}");
                return defaultValue;
        }
    }

    public void SetInt(string key, int value) => table.Write(key, (long)value);

    public string GetString(string key)
    {
        switch (table.Read(key))
        {
            case null: return "";
            case string value: return value;
            case var other:
                Log.Warning($"the plain value of '{key}' is not text ({Describe(other)}); it reads as empty");
                return "";
        }
    }

    public void SetString(string key, string value) => table.Write(key, value);

    public IEnumerable<SaveEntry> Entries() =>
        table.ReadAll().Select(row => new SaveEntry("plain", row.Key, Convert.ToString(row.Value, CultureInfo.InvariantCulture) ?? ""));

    private static string Describe(object value) => value switch
    {
        long number => "the integer " + number.ToString(CultureInfo.InvariantCulture),
        double number => "the number " + number.ToString(CultureInfo.InvariantCulture),
        string => "text",
        _ => "binary data",
    };
}
