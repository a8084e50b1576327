using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DoorGuard.Engine;

/// <summary>
/// One statement prepared on the connection's own handle and kept: a run of it binds, steps and
/// resets, with no command, parameter or reader objects made on the way, so a store write allocates
/// nothing. A failure throws the <see cref="SqliteException"/> the connection's commands would.
/// </summary>
internal sealed class SqliteStatement : IDisposable
{
    private readonly sqlite3 _connection;
    private readonly sqlite3_stmt _statement;

    public SqliteStatement(SqliteConnection connection, string sql)
    {
        _connection = connection.Handle ?? throw new InvalidOperationException("the connection is not open");
        Check(raw.sqlite3_prepare_v2(_connection, sql, out _statement));
    }

    public void Bind(int index, long value) => Check(raw.sqlite3_bind_int64(_statement, index, value));

    // As UTF-16, which SQLite turns into the file's UTF-8 itself: no bytes made on our side.
    public void Bind(int index, string text) => Check(raw.sqlite3_bind_text16(_statement, index, text.AsSpan()));

    public void Bind(int index, ReadOnlySpan<byte> bytes) => Check(raw.sqlite3_bind_blob(_statement, index, bytes));

    /// <summary>Runs the statement to its end.</summary>
    public void Execute()
    {
        try
        {
            Step();
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>The first column of the first row, or null without a row.</summary>
    public object? Scalar()
    {
        try
        {
            return Step() ? Column(0) : null;
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>Every row, each as <paramref name="row"/> makes it from the statement's columns.</summary>
    public List<T> Rows<T>(Func<SqliteStatement, T> row)
    {
        var all = new List<T>();
        try
        {
            while (Step()) all.Add(row(this));
        }
        finally
        {
            Reset();
        }
        return all;
    }

    /// <summary>A column of the current row as the connection's readers give it: a long, a double, a string, a byte array or null.</summary>
    public object? Column(int index) => raw.sqlite3_column_type(_statement, index) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(_statement, index),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(_statement, index),
        raw.SQLITE_TEXT => raw.sqlite3_column_text(_statement, index).utf8_to_string(),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(_statement, index).ToArray(),
        _ => null,
    };

    public string Text(int index) => raw.sqlite3_column_text(_statement, index).utf8_to_string();

    /// <summary>One of SQLite's fundamental types: <see cref="raw.SQLITE_INTEGER"/>, <see cref="raw.SQLITE_BLOB"/> and so on.</summary>
    public int ColumnType(int index) => raw.sqlite3_column_type(_statement, index);

    public long Integer(int index) => raw.sqlite3_column_int64(_statement, index);

    /// <summary>A blob column's bytes where SQLite keeps them: good until the next step or reset.</summary>
    public ReadOnlySpan<byte> Bytes(int index) => raw.sqlite3_column_blob(_statement, index);

    public void Dispose() => _statement.Dispose();

    /// <summary>The next row, current until the next step or <see cref="Reset"/>; false at the end.</summary>
    public bool Step()
    {
        var result = raw.sqlite3_step(_statement);
        if (result == raw.SQLITE_ROW) return true;
        if (result == raw.SQLITE_DONE) return false;
        Check(result);
        return false;
    }

    /// <summary>Ready to run again, and out of its read of the file. It reports the last step's failure again, which Step has thrown already.</summary>
    public void Reset() => raw.sqlite3_reset(_statement);

    private void Check(int result) => SqliteException.ThrowExceptionForRC(result, _connection);
}
