using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DoorGuard.Engine;

/// <summary>
/// The transactions of one save file over both of its tables. A group of writes is one transaction;
/// a group the file does not take (its begin refused, a write or its commit failing) is held in memory
/// whole, together with anything held before it, and every later save attempt writes all that is held
/// in one transaction again, so a group is never saved in part nor without a transaction.
/// </summary>
internal sealed class SaveWrites(SqliteConnection connection)
{
    private readonly List<SqliteTable> _tables = [];
    private int _depth;
    private bool _open;
    private bool _failureSaid;

    /// <summary>Inside a group: a table holds each write as part of it.</summary>
    public bool InGroup => _depth > 0;

    /// <summary>Inside a group whose writes go to memory only: its transaction was refused, or one of its writes failed.</summary>
    public bool Holding => _depth > 0 && !_open;

    /// <summary>Whether any table holds writes the file has not taken.</summary>
    public bool HasHeld
    {
        get
        {
            foreach (var table in _tables)
                if (table.HasHeld) return true;
            return false;
        }
    }

    public void Add(SqliteTable table) => _tables.Add(table);

    /// <summary>A write of the open group failed: SQLite may have rolled its transaction back already, so the rest only waits in memory.</summary>
    public void GroupWriteFailed() => _open = false;

    /// <summary>The writes of <paramref name="writes"/> in one transaction; nested groups join the outer one.</summary>
    public void Run(Action writes)
    {
        if (_depth > 0)
        {
            writes();
            return;
        }
        _open = TryExecute("BEGIN IMMEDIATE");
        _depth++;
        try
        {
            // What earlier groups or writes left held goes in first: it commits with this group or waits with it.
            if (_open && !WriteHeld()) _open = false;
            writes();
        }
        catch
        {
            _depth--;
            Finish(commit: false, keep: false);
            throw;
        }
        _depth--;
        Finish(commit: _open, keep: true);
    }

    /// <summary>Writes everything held in one transaction; true when nothing is held any more.</summary>
    public bool SaveHeld()
    {
        if (_depth > 0) return false;
        if (!HasHeld) return true;
        if (!TryExecute("BEGIN IMMEDIATE")) return false;
        _open = WriteHeld();
        return Finish(commit: _open, keep: true);
    }

    private bool WriteHeld()
    {
        foreach (var table in _tables)
            if (!table.WriteHeld()) return false;
        return true;
    }

    // Commits, or rolls back and keeps the group's writes held (or drops them, for a group that threw).
    private bool Finish(bool commit, bool keep)
    {
        var saved = commit && TryExecute("COMMIT");
        if (!saved && raw.sqlite3_get_autocommit(connection.Handle) == 0) TryExecute("ROLLBACK");
        _open = false;
        foreach (var table in _tables) table.EndGroup(saved, keep);
        return saved;
    }

    private bool TryExecute(string sql)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            // Said once a run: a full disk or a held file refuses every retry alike.
            if (!_failureSaid) Log.Error($"the save could not {sql.ToLowerInvariant()} a group of writes: {e.Message}; the group waits in memory and is tried again whole");
            _failureSaid = true;
            return false;
        }
    }
}
