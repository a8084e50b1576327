using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DoorGuard.Engine;

/// <summary>
/// The save: one SQLite file in the data folder holding the plain and the secure store in two tables.
/// Only a file that is not a database, or fails its integrity check, is renamed aside and a new one
/// started. A save that is busy or cannot be written is left exactly as it is, and the run plays on
/// in memory, from what the file holds when it can be read. The game never stops over it.
/// </summary>
public sealed class SaveFile : IDisposable
{
    public const string FileName = "save.db";
    // How long a statement waits for a save another program holds before it gives up (SQLite counts whole seconds).
    private const int BusySeconds = 1;

    private readonly SqliteConnection _connection;
    private readonly SaveWrites _writes;
    private readonly SqliteTable _plainTable;
    private readonly SqliteTable _secureTable;
    private readonly SqlitePlainStore _plain;
    private readonly SqliteSecureStore? _secure;

    private SaveFile(SqliteConnection connection, byte[]? key)
    {
        _connection = connection;
        _writes = new SaveWrites(connection);
        _plainTable = new SqliteTable(connection, "plain", _writes);
        _secureTable = new SqliteTable(connection, "secure", _writes);
        _plain = new SqlitePlainStore(_plainTable);
        _secure = key is null ? null : new SqliteSecureStore(_secureTable, key);
        Stores = new SaveStores(_plain, (ISecureStore?)_secure ?? new MemorySecureStore()) { Atomic = _writes.Run, HasUnsaved = () => _writes.HasHeld, TrySaveUnsaved = _writes.SaveHeld };
    }

    public SaveStores Stores { get; }

    /// <summary>
    /// Opens the save in the folder, or starts one; <paramref name="saveKey"/> is the base64 key setting,
    /// if any. <paramref name="checkIntegrity"/> runs SQLite's quick check first: worth its time only
    /// after a run that did not end cleanly. <paramref name="folderHeld"/> tells that this run holds the
    /// folder's lock file, so the folder can be written.
    /// </summary>
    public static SaveFile Open(string dataDirectory, string? saveKey, bool checkIntegrity = true, bool folderHeld = false)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not make the data folder {dataDirectory}: {e.Message}; this run keeps its save in memory only");
            return InMemory();
        }
        try
        {
            return OpenWritable(dataDirectory, saveKey, checkIntegrity, folderHeld);
        }
        catch (SqliteException e)
        {
            if (IsDamaged(e)) return ReplaceDamaged(dataDirectory, saveKey, e);
            if (IsBusy(e))
            {
                Log.Error($"the save {path} is held by another program ({e.Message}); this run keeps its save in memory only and leaves the file as it is");
                return InMemory();
            }
            Log.Warning($"the save {path} cannot be written ({e.Message}); this run plays from what it holds and keeps its changes in memory only");
            return CopyIntoMemory(dataDirectory, saveKey) ?? InMemory();
        }
    }

    /// <summary>
    /// Loads the system's crypto library behind the random generator and the cipher, and seeds it, on a pool thread, so
    /// that neither a new key nor the secure store's first nonces wait for it (~4 ms on Linux).
    /// </summary>
    public static void PrepareRandomness() => ThreadPool.UnsafeQueueUserWorkItem(static _ => RandomNumberGenerator.Fill(stackalloc byte[1]), null);

    /// <summary>
    /// What the save holds, for a look only: the file is read as it is, never written, moved or
    /// started, no key file is made, and a running game may keep the folder meanwhile.
    /// </summary>
    public static SaveFile OpenToRead(string dataDirectory, string? saveKey) => CopyIntoMemory(dataDirectory, saveKey) ?? InMemory();

    /// <summary>Every stored value, plain ones first, each store in key order, then the secure values kept aside.</summary>
    public IReadOnlyList<SaveEntry> Entries() =>
    [
        .. _plain.Entries(),
        .. _secure?.Entries() ?? _secureTable.ReadAll().Select(row => new SaveEntry("secure", row.Key, "(no save key)")),
    ];

    /// <summary>Whether writes of this run wait in memory because the file did not take them (a full disk, a held file).</summary>
    public bool HasUnsaved => _writes.HasHeld;

    /// <summary>Tries once more to save what waits in memory, all in one transaction; true when nothing waits any more.</summary>
    public bool TrySaveUnsaved() => _writes.SaveHeld();

    /// <summary>A setting of the open file, as SQLite reports it.</summary>
    internal object? Pragma(string name)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA " + name;
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        _plainTable.Dispose();
        _secureTable.Dispose();
        _secure?.Dispose();
        _connection.Dispose();
    }

    private static bool IsDamaged(SqliteException e) => e.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT;

    private static bool IsBusy(SqliteException e) => e.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;

    private static SaveFile ReplaceDamaged(string dataDirectory, string? saveKey, SqliteException damage)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            var aside = SaveFolder.MoveAside("corrupt", path, path + "-wal", path + "-shm");
            Log.Error($"the save {path} is damaged ({damage.Message}); kept it as {aside} and started a new one");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the save {path} is damaged ({damage.Message}) and could not be moved aside ({e.Message}); this run keeps its save in memory only");
            return InMemory();
        }
        try
        {
            return OpenWritable(dataDirectory, saveKey, checkIntegrity: false, folderHeld: false);
        }
        catch (SqliteException e)
        {
            Log.Error($"could not start a new save {path}: {e.Message}; this run keeps its save in memory only");
            return InMemory();
        }
    }

    /// <summary>The save file opened for writing, or a SqliteException that says why not.</summary>
    private static SaveFile OpenWritable(string dataDirectory, string? saveKey, bool checkIntegrity, bool folderHeld)
    {
        var path = Path.Combine(dataDirectory, FileName);
        // The key only once the file is known to be writable, so a read-only folder gets no key file made.
        // A folder this run holds can be written: a new save there is sure to be made, and its key is
        // resolved meanwhile, its file flushed to the disk while SQLite opens and sets up the save.
        var keyAhead = folderHeld && !File.Exists(path) ? Task.Run(() => SaveKeySource.Resolve(dataDirectory, saveKey)) : null;
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            connection.Open();
            // SQLite opens a file it may not write read-only without a word; writes would fail one by one.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SqliteException("the file or its folder is read-only", raw.SQLITE_READONLY);
            // A new file is set up (its log, its tables) without waiting for the disk: a commit under
            // synchronous=NORMAL does not wait either, so until the first checkpoint flushes the log
            // a power cut could take the first writes in any case. A kill loses nothing, and a file that a
            // power cut leaves unreadable is put aside and started again, with nothing in it to lose.
            var fresh = IsEmpty(connection);
            Configure(connection, checkIntegrity && !fresh, fresh ? "OFF" : "NORMAL");
            var key = keyAhead is null ? SaveKeySource.Resolve(dataDirectory, saveKey) : keyAhead.GetAwaiter().GetResult();
            var save = new SaveFile(connection, key);
            if (fresh) Execute(connection, "PRAGMA synchronous = NORMAL");
            return save;
        }
        catch
        {
            connection.Dispose();
            // Waited for without its own fault, so no key file is still being made once this gives up.
            if (keyAhead is not null) Task.WaitAny(keyAhead);
            throw;
        }
    }

    /// <summary>
    /// The file's content copied into an in-memory database, read without writing anything beside it;
    /// null when there is no file or it cannot be read.
    /// </summary>
    private static SaveFile? CopyIntoMemory(string dataDirectory, string? saveKey)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) return null;
        // Without a write-ahead log beside it the file holds everything, and "immutable" lets SQLite read
        // it where it could not make its shared-memory file; with a log, the log must be read too.
        var source = Connect(new Uri(Path.GetFullPath(path)).AbsoluteUri + (File.Exists(path + "-wal") ? "" : "?immutable=1"), SqliteOpenMode.ReadOnly);
        var memory = Connect(":memory:", SqliteOpenMode.ReadWriteCreate);
        try
        {
            source.Open();
            memory.Open();
            source.BackupDatabase(memory);
            // Nothing sealed here outlives the run, so without the real key any key will do.
            return new SaveFile(memory, SaveKeySource.Resolve(dataDirectory, saveKey, mayCreate: false) ?? RandomNumberGenerator.GetBytes(SaveKeySource.KeySize));
        }
        catch (SqliteException e)
        {
            Log.Error($"could not read the save {path}: {e.Message}");
            memory.Dispose();
            return null;
        }
        finally
        {
            source.Dispose();
        }
    }

    // Nothing of it outlives the run, so any key will do.
    private static SaveFile InMemory()
    {
        var connection = Connect(":memory:", SqliteOpenMode.ReadWriteCreate);
        connection.Open();
        return new SaveFile(connection, RandomNumberGenerator.GetBytes(SaveKeySource.KeySize));
    }

    // Without pooling, disposing really closes the file, so it can be moved or reopened at once.
    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = dataSource,
        Mode = mode,
        Pooling = false,
        DefaultTimeout = BusySeconds,
    }.ToString());

    private static bool IsEmpty(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        return Convert.ToInt64(command.ExecuteScalar()) == 0;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void Configure(SqliteConnection connection, bool checkIntegrity, string synchronous)
    {
        using var command = connection.CreateCommand();
        // WAL with synchronous=NORMAL: a commit is one append to the log, without waiting for the disk.
        // Once the write call returns the page sits in the operating system's cache, so a killed
        // process loses nothing and the log is replayed on the next open; only a power cut or a
        // system crash could drop the last writes, and even then the file stays consistent.
        // synchronous=FULL would add a disk flush to every write: measured here, a p99 of about 7 ms
        // against about 45 µs, far beyond what a frame can spend on a coin.
        // The level is set first: on a new file it also spares the switch to the log its flushes.
        command.CommandText = $"PRAGMA synchronous = {synchronous}; PRAGMA journal_mode = WAL;" + (checkIntegrity ? " PRAGMA quick_check;" : "");
        using var reader = command.ExecuteReader();
        do
        {
            while (reader.Read())
            {
                if (reader.GetName(0) == "quick_check" && reader.GetString(0) != "ok")
                    throw new SqliteException("the save failed its integrity check: " + reader.GetString(0), raw.SQLITE_CORRUPT);
            }
        } while (reader.NextResult());
    }
}
