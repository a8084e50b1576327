using Microsoft.Data.Sqlite;

namespace DoorGuard.Platform;

/// <summary>
/// One key-value table of the save file with its read and write statements prepared once, so a
/// store call costs a bind and a step. A failing statement is logged and reads as absent.
/// </summary>
internal sealed class SqliteTable : IDisposable
{
    private readonly string _name;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _read;
    private readonly SqliteParameter _readKey;
    private readonly SqliteCommand _write;
    private readonly SqliteParameter _writeKey;
    private readonly SqliteParameter _writeValue;

    public SqliteTable(SqliteConnection connection, string name)
    {
        _name = name;
        _connection = connection;
        // No declared type on value: integers, text and blobs are kept as given.
        using (var create = connection.CreateCommand())
        {
            create.CommandText = $"CREATE TABLE IF NOT EXISTS {name} (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID";
            create.ExecuteNonQuery();
        }

        _read = connection.CreateCommand();
        _read.CommandText = $"SELECT value FROM {name} WHERE key = $key";
        _readKey = _read.Parameters.Add("$key", SqliteType.Text);
        _read.Prepare();

        // Outside a transaction each statement commits on its own: a write is saved when it returns.
        _write = connection.CreateCommand();
        _write.CommandText = $"INSERT INTO {name} (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        _writeKey = _write.Parameters.Add("$key", SqliteType.Text);
        _writeValue = _write.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _write.Prepare();
    }

    /// <summary>The stored value (a long, a string or a byte array), or null when there is none.</summary>
    public object? Read(string key)
    {
        try
        {
            _readKey.Value = key;
            return _read.ExecuteScalar();
        }
        catch (SqliteException e)
        {
            Log.Error($"could not read '{key}' from the {_name} save: {e.Message}");
            return null;
        }
    }

    public void Write(string key, object value)
    {
        try
        {
            _writeKey.Value = key;
            _writeValue.Value = value;
            _write.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Log.Error($"could not save '{key}' to the {_name} save: {e.Message}");
        }
    }

    public List<(string Key, object Value)> ReadAll()
    {
        var all = new List<(string, object)>();
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = $"SELECT key, value FROM {_name} ORDER BY key";
            using var reader = command.ExecuteReader();
            while (reader.Read()) all.Add((reader.GetString(0), reader.GetValue(1)));
        }
        catch (SqliteException e)
        {
            Log.Error($"could not list the {_name} save: {e.Message}");
        }
        return all;
    }

    public void Dispose()
    {
        _read.Dispose();
        _write.Dispose();
    }
}
