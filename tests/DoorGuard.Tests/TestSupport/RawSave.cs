using DoorGuard.Engine;
using Microsoft.Data.Sqlite;

namespace DoorGuard.Tests.TestSupport;

/// <summary>The save file of a folder opened straight through SQLite, as another program or an editing player would.</summary>
public static class RawSave
{
    public static SqliteConnection Connect(string folder)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SaveFile.FileName)};Pooling=False");
        connection.Open();
        return connection;
    }

    public static object? Read(string folder, string table, string key)
    {
        using var connection = Connect(folder);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT value FROM {table} WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }

    public static void Write(string folder, string table, string key, object value)
    {
        using var connection = Connect(folder);
        using var command = connection.CreateCommand();
        command.CommandText = $"INSERT INTO {table} (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    /// <summary>Every row of a table, as "key=value" with blobs in hex, in key order.</summary>
    public static List<string> Rows(string folder, string table)
    {
        using var connection = Connect(folder);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT * FROM {table} ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(string.Join(" ", Enumerable.Range(0, reader.FieldCount).Select(i => reader.GetValue(i) is byte[] bytes ? Convert.ToHexString(bytes) : Convert.ToString(reader.GetValue(i)))));
        }
        return rows;
    }

    /// <summary>
    /// A second connection in the middle of a write until disposed. <paramref name="exclusive"/> also
    /// shuts out readers, and needs the file to be open nowhere else.
    /// </summary>
    public static SqliteConnection Hold(string folder, bool exclusive)
    {
        var connection = Connect(folder);
        using var command = connection.CreateCommand();
        command.CommandText = (exclusive ? "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE;" : "BEGIN IMMEDIATE;") +
            " INSERT INTO plain (key, value) VALUES ('held', 1) ON CONFLICT (key) DO UPDATE SET value = value + 1;";
        command.ExecuteNonQuery();
        return connection;
    }
}
