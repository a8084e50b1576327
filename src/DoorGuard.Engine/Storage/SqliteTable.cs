using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DoorGuard.Engine;

/// <summary>
/// One key-value table of the save file with its read and write statements prepared once on the
/// connection's handle, so a store call costs a bind and a step and a write allocates nothing. A
/// failing read is logged and reads as absent. A failing write (a full disk, a file another program
/// holds) is logged once a run and its value held in memory, so the run reads it back; every later
/// write saves it again, with all else held, in one transaction (see <see cref="SaveWrites"/>).
/// </summary>
internal sealed class SqliteTable : IDisposable
{
    private readonly string _name;
    private readonly SqliteConnection _connection;
    private readonly SqliteStatement _read;
    private readonly SqliteStatement _write;
    private readonly SaveWrites _writes;
    // Written and not yet committed, for as long as the file has not taken them.
    private readonly Dictionary<string, object> _unsaved = [];
    // The writes of the open group; held with the rest if it does not commit.
    private readonly Dictionary<string, object> _groupWrites = [];
    private readonly HashSet<string> _keepBeforeOverwrite = [];
    // Kept aside inside a transaction not yet committed: kept again if it rolls back.
    private readonly List<string> _keptUncommitted = [];
    private SqliteStatement? _keepAside;
    private bool _failureSaid;

    public SqliteTable(SqliteConnection connection, string name, SaveWrites writes)
    {
        _name = name;
        _connection = connection;
        _writes = writes;
        writes.Add(this);
        // The statements here run on the handle, past the connection's own wait for a busy file: SQLite waits as long instead.
        raw.sqlite3_busy_timeout(connection.Handle, connection.DefaultTimeout * 1000);
        // No declared type on value: integers, text and blobs are kept as given.
        Execute($"CREATE TABLE IF NOT EXISTS {name} (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID");
        _read = new SqliteStatement(connection, $"SELECT value FROM {name} WHERE key = ?1");
        // Outside a transaction each statement commits on its own: a write is saved when it returns.
        _write = new SqliteStatement(connection, $"INSERT INTO {name} (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
    }

    /// <summary>The table that holds the rows kept before an overwrite, with the time each was kept.</summary>
    public string AsideName => _name + "_aside";

    /// <summary>The stored value (a long, a double, a string or a byte array), or null when there is none.</summary>
    public object? Read(string key)
    {
        if (TryHeld(key, out var waiting)) return waiting;
        try
        {
            _read.Bind(1, key);
            return _read.Scalar();
        }
        catch (SqliteException e)
        {
            Log.Error($"could not read '{key}' from the {_name} save: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads without allocating what <see cref="Read"/> would box or copy: an integer into
    /// <paramref name="integer"/>, bytes that fit into <paramref name="bytes"/> (their count in
    /// <paramref name="length"/>). For <see cref="StoredKind.Other"/>, <see cref="Read"/> tells what it is.
    /// </summary>
    public StoredKind Peek(string key, Span<byte> bytes, out long integer, out int length)
    {
        integer = 0;
        length = 0;
        if (TryHeld(key, out var waiting))
        {
            if (waiting is long held) integer = held;
            return waiting switch
            {
                long => StoredKind.Integer,
                byte[] heldBytes => Fit(heldBytes, bytes, out length),
                _ => StoredKind.Other,
            };
        }
        try
        {
            _read.Bind(1, key);
            if (!_read.Step()) return StoredKind.Absent;
            switch (_read.ColumnType(0))
            {
                case raw.SQLITE_INTEGER:
                    integer = _read.Integer(0);
                    return StoredKind.Integer;
                case raw.SQLITE_BLOB:
                    return Fit(_read.Bytes(0), bytes, out length);
                default:
                    return StoredKind.Other;
            }
        }
        catch (SqliteException)
        {
            // Read, asked next, fails again and says why.
            return StoredKind.Other;
        }
        finally
        {
            _read.Reset();
        }
    }

    private static StoredKind Fit(ReadOnlySpan<byte> stored, Span<byte> bytes, out int length)
    {
        length = stored.Length;
        return stored.TryCopyTo(bytes) ? StoredKind.Bytes : StoredKind.Other;
    }

    public void Write(string key, long value) => Write(key, new StoredValue(value));

    public void Write(string key, string value) => Write(key, new StoredValue(value));

    public void Write(string key, ReadOnlySpan<byte> value) => Write(key, new StoredValue(value));

    private void Write(string key, StoredValue value)
    {
        if (_writes.InGroup)
        {
            _groupWrites[key] = value.ToHeld();
            if (!_writes.Holding && !TryWrite(key, value)) _writes.GroupWriteFailed();
            return;
        }
        if (_writes.HasHeld)
        {
            _unsaved[key] = value.ToHeld();
            _writes.SaveHeld();
            return;
        }
        if (!TryWrite(key, value)) _unsaved[key] = value.ToHeld();
    }

    private bool TryHeld(string key, out object value)
    {
        value = null!;
        return (_groupWrites.Count > 0 && _groupWrites.TryGetValue(key, out value!)) || (_unsaved.Count > 0 && _unsaved.TryGetValue(key, out value!));
    }

    /// <summary>Whether writes wait in memory for the file to take them.</summary>
    public bool HasHeld => _unsaved.Count > 0;

    /// <summary>Writes every held value again, inside the transaction <see cref="SaveWrites"/> opened; false at the first that fails.</summary>
    public bool WriteHeld()
    {
        foreach (var (key, held) in _unsaved)
            if (!TryWrite(key, StoredValue.FromHeld(held))) return false;
        return true;
    }

    /// <summary>
    /// The end of a transaction: once committed nothing is held any more; otherwise the group's writes
    /// join what is held (<paramref name="keep"/>), or are dropped with a group that threw.
    /// </summary>
    public void EndGroup(bool saved, bool keep)
    {
        if (saved) _unsaved.Clear();
        else if (keep)
            foreach (var (key, value) in _groupWrites) _unsaved[key] = value;
        _groupWrites.Clear();
        if (!saved) _keepBeforeOverwrite.UnionWith(_keptUncommitted);
        _keptUncommitted.Clear();
    }

    /// <summary>Before the next write of <paramref name="key"/>, its stored row is copied to <see cref="AsideName"/>.</summary>
    public void KeepBeforeOverwrite(string key)
    {
        if (_keepAside is null)
        {
            Execute($"CREATE TABLE IF NOT EXISTS {AsideName} (key TEXT NOT NULL, value NOT NULL, kept_at TEXT NOT NULL)");
            _keepAside = new SqliteStatement(_connection, $"INSERT INTO {AsideName} (key, value, kept_at) SELECT key, value, ?2 FROM {_name} WHERE key = ?1");
        }
        _keepBeforeOverwrite.Add(key);
    }

    /// <summary>Every row in key order.</summary>
    public List<(string Key, object Value)> ReadAll() => Query($"SELECT key, value FROM {_name} ORDER BY key", row => (row.Text(0), row.Column(1)!));

    /// <summary>Every row kept aside, oldest first.</summary>
    public List<(string Key, object Value, string KeptAt)> ReadAside() =>
        Exists(AsideName)
            ? Query($"SELECT key, value, kept_at FROM {AsideName} ORDER BY kept_at, key", row => (row.Text(0), row.Column(1)!, row.Text(2)))
            : [];

    public void Dispose()
    {
        _read.Dispose();
        _write.Dispose();
        _keepAside?.Dispose();
    }

    private bool TryWrite(string key, StoredValue value)
    {
        try
        {
            // Kept first, in its own commit: a run killed between the two leaves both copies, never none.
            if (_keepAside is not null && _keepBeforeOverwrite.Contains(key))
            {
                _keepAside.Bind(1, key);
                _keepAside.Bind(2, DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
                _keepAside.Execute();
                _keepBeforeOverwrite.Remove(key);
                if (raw.sqlite3_get_autocommit(_connection.Handle) == 0) _keptUncommitted.Add(key);
            }
            _write.Bind(1, key);
            value.BindTo(_write, 2);
            _write.Execute();
        }
        catch (SqliteException e)
        {
            // Said once a run: a nearly full disk takes some writes and refuses others, and would fill the log.
            if (!_failureSaid) Log.Error($"could not save '{key}' to the {_name} save: {e.Message}; this run keeps it in memory and tries again with later writes");
            _failureSaid = true;
            return false;
        }
        return true;
    }

    private bool Exists(string table) =>
        Query($"SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = '{table}'", row => row.Column(0)).Count > 0;

    private List<T> Query<T>(string sql, Func<SqliteStatement, T> row)
    {
        try
        {
            using var statement = new SqliteStatement(_connection, sql);
            return statement.Rows(row);
        }
        catch (SqliteException e)
        {
            Log.Error($"could not list the {_name} save: {e.Message}");
            return [];
        }
    }

    private void Execute(string sql)
    {
        using var statement = new SqliteStatement(_connection, sql);
        statement.Execute();
    }
}
