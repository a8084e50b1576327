using Microsoft.Data.Sqlite;

namespace DoorGuard.Platform;

/// <summary>
/// One key-value table of the save file with its read and write statements prepared once, so a
/// store call costs a bind and a step. A failing read is logged and reads as absent. A failing write
/// (a full disk, a file another program holds) is logged once a run, its value is kept in memory so
/// the run reads it back, and every later write tries to save it again.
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
    private readonly Dictionary<string, object> _unsaved = [];
    // The writes of the open group, in order; none outside a group.
    private List<(string Key, object Value)>? _group;
    private readonly HashSet<string> _keepBeforeOverwrite = [];
    private SqliteCommand? _keepAside;
    private bool _failureSaid;

    public SqliteTable(SqliteConnection connection, string name)
    {
        _name = name;
        _connection = connection;
        // No declared type on value: integers, text and blobs are kept as given.
        Execute($"CREATE TABLE IF NOT EXISTS {name} (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID");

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

    /// <summary>The table that holds the rows kept before an overwrite, with the time each was kept.</summary>
    public string AsideName => _name + "_aside";

    /// <summary>The stored value (a long, a double, a string or a byte array), or null when there is none.</summary>
    public object? Read(string key)
    {
        if (_unsaved.Count > 0 && _unsaved.TryGetValue(key, out var waiting)) return waiting;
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
        if (!TryWrite(key, value))
        {
            Hold(key, value);
            if (_group is not null) GroupFailed = true;
            return;
        }
        if (_unsaved.Count == 0) return;
        _unsaved.Remove(key);
        foreach (var (waitingKey, waiting) in _unsaved.ToArray())
        {
            if (!TryWrite(waitingKey, waiting)) return;
            _unsaved.Remove(waitingKey);
        }
    }

    /// <summary>Whether a write failed since <see cref="BeginGroup"/>.</summary>
    public bool GroupFailed { get; private set; }

    /// <summary>From now on the table remembers what it wrote, until <see cref="EndGroup"/> says whether the file kept it.</summary>
    public void BeginGroup()
    {
        _group = [];
        GroupFailed = false;
    }

    /// <summary>A group the file rolled back leaves every write of it held in memory, to be saved again with later writes.</summary>
    public void EndGroup(bool saved)
    {
        if (!saved && _group is not null)
            foreach (var (key, value) in _group) Hold(key, value);
        _group = null;
    }

    // Held as a read from the file would give it back; a blob is copied, as the caller may reuse its buffer.
    private void Hold(string key, object value) => _unsaved[key] = Copy(value);

    private static object Copy(object value) => value switch
    {
        int number => (long)number,
        byte[] bytes => bytes.ToArray(),
        _ => value,
    };

    /// <summary>Before the next write of <paramref name="key"/>, its stored row is copied to <see cref="AsideName"/>.</summary>
    public void KeepBeforeOverwrite(string key)
    {
        if (_keepAside is null)
        {
            Execute($"CREATE TABLE IF NOT EXISTS {AsideName} (key TEXT NOT NULL, value NOT NULL, kept_at TEXT NOT NULL)");
            _keepAside = _connection.CreateCommand();
            _keepAside.CommandText = $"INSERT INTO {AsideName} (key, value, kept_at) SELECT key, value, $time FROM {_name} WHERE key = $key";
            _keepAside.Parameters.Add("$key", SqliteType.Text);
            _keepAside.Parameters.Add("$time", SqliteType.Text);
        }
        _keepBeforeOverwrite.Add(key);
    }

    /// <summary>Every row in key order.</summary>
    public List<(string Key, object Value)> ReadAll() => Query($"SELECT key, value FROM {_name} ORDER BY key", row => (row.GetString(0), row.GetValue(1)));

    /// <summary>Every row kept aside, oldest first.</summary>
    public List<(string Key, object Value, string KeptAt)> ReadAside() =>
        Exists(AsideName)
            ? Query($"SELECT key, value, kept_at FROM {AsideName} ORDER BY kept_at, key", row => (row.GetString(0), row.GetValue(1), row.GetString(2)))
            : [];

    public void Dispose()
    {
        _read.Dispose();
        _write.Dispose();
        _keepAside?.Dispose();
    }

    private bool TryWrite(string key, object value)
    {
        try
        {
            // Kept first, in its own commit: a run killed between the two leaves both copies, never none.
            if (_keepAside is not null && _keepBeforeOverwrite.Contains(key))
            {
                _keepAside.Parameters["$key"].Value = key;
                _keepAside.Parameters["$time"].Value = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
                _keepAside.ExecuteNonQuery();
                _keepBeforeOverwrite.Remove(key);
            }
            _writeKey.Value = key;
            _writeValue.Value = value;
            _write.ExecuteNonQuery();
            _group?.Add((key, Copy(value)));
        }
        catch (SqliteException e)
        {
            // Said once a run: a nearly full disk takes some writes and refuses others, and would fill the log.
            if (!_failureSaid) Log.Error($"could not save '{key}' to the {_name} save: {e.Message}; this run keeps it in memory and tries again with every later write");
            _failureSaid = true;
            return false;
        }
        return true;
    }

    private bool Exists(string table) =>
        Query($"SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = '{table}'", row => row.GetInt32(0)).Count > 0;

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> row)
    {
        var all = new List<T>();
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            using var reader = command.ExecuteReader();
            while (reader.Read()) all.Add(row(reader));
        }
        catch (SqliteException e)
        {
            Log.Error($"could not list the {_name} save: {e.Message}");
        }
        return all;
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
