/*
 * Runs a save file against real files in a temporary folder: defaults, reopening, the split
 * between plain and secure values, and recovery when the database, a sealed value or the key file
 * is damaged. The usual path is to open a save, write through its Stores, dispose it, then open
 * the same folder again, so that the second read must come from disk. Tests that need damage make
 * it between two openings, behind SaveFile's back. The log sink is never handed to SaveFile, yet
 * the tests read from it what the save reported.
 */
using System.Runtime.Versioning;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;
namespace DoorGuard.Tests.Engine.Storage;

public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ListLogSink _log = new();

    /// <summary>
    /// xUnit calls this after each test case, when the using declarations inside the test have
    /// already closed their saves, so the folder goes last.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// With no key given, the save keeps its own in save.key inside the folder; with one given,
    /// that file is not made.
    /// </summary>
    private SaveFile Open(string? saveKey = null) => SaveFile.Open(_folder.Path, saveKey);

    [Fact]
    public void AFreshSaveReadsEveryDefault()
    {
        using var save = Open();
        var (plain, secure) = save.Stores;

        Assert.Equal(0, plain.GetInt("first"));
        Assert.Equal(-1, plain.GetInt("last_level", -1));
        Assert.Equal("", plain.GetString("surpriseDateTime"));
        Assert.Equal(0, secure.GetInt("Gold"));
        Assert.Equal(17, secure.GetInt("Silver", 17));
        // The reads above must not store the defaults they return, or rows would show up here.
        Assert.Empty(save.Entries());
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewSaveAndAReopenedOneKeepTheLogAndTheNormalFlushLevel(bool reopened)
    {
        if (reopened)
        {
            using var first = Open();
            first.Stores.Plain.SetInt("first", 1);
        }
        using var save = Open();
        save.Stores.Plain.SetInt("last_level", 4);

        // SQLite keeps the journal mode in the file but the synchronous level only per connection,
        // so the reopened case shows that the level is set at each opening.
        Assert.Equal("wal", save.Pragma("journal_mode"));
        // 1 is NORMAL: a new file is set up without flushes, and the run after that must not stay so.
        Assert.Equal(1L, save.Pragma("synchronous"));
        Assert.Equal(new[] { "plain", "secure" }, TableNames());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_save_in_a_held_folder_makes_its_key_alongside_and_keeps_sealed_values(bool folderHeld)
    {
        using (var save = SaveFile.Open(_folder.Path, null, folderHeld: folderHeld))
            save.Stores.Secure.SetInt("Gold", 321);

        // The trailing wildcard also matches a temporary or set-aside file whose name starts with
        // the key's, so one exact match shows that none was left behind.
        Assert.Equal([SaveKeySource.FileName], Directory.GetFiles(_folder.Path, SaveKeySource.FileName + "*").Select(Path.GetFileName));
        using var reopened = SaveFile.Open(_folder.Path, null, folderHeld: folderHeld);
        Assert.Equal(321, reopened.Stores.Secure.GetInt("Gold"));
        Assert.Empty(_log.Lines);
    }

    private string[] TableNames()
    {
        // Runs beside the open save, hence read-only. Without pooling, disposing the connection
        // really closes the file, and no idle handle stays on it.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_folder.Path, SaveFile.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return [.. names];
    }

    [Theory]
    [InlineData(0)]
    [InlineData(70)]
    [InlineData(-100)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void WritesAreReadBackAfterReopening(int value)
    {
        using (var save = Open())
        {
            save.Stores.Plain.SetInt("last_level", value);
            save.Stores.Plain.SetString("surpriseDateTime", "2025-03-01 18:05:09 «ёж»");
            save.Stores.Secure.SetInt("Gold", value);
            Assert.Equal(value, save.Stores.Secure.GetInt("Gold", 5));
        }

        // The fallback of 5 equals none of the cases, so a lost value can't pass for a kept one: a
        // stored 0 must read as 0, while a missing row would read as 5.
        using var reopened = Open();
        Assert.Equal(value, reopened.Stores.Plain.GetInt("last_level", 5));
        Assert.Equal("2025-03-01 18:05:09 «ёж»", reopened.Stores.Plain.GetString("surpriseDateTime"));
        Assert.Equal(value, reopened.Stores.Secure.GetInt("Gold", 5));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void PlainAndSecureKeysOfTheSameNameAreIndependent()
    {
        using var save = Open();
        save.Stores.Secure.SetInt("Gold", 50);
        save.Stores.Plain.SetInt("Gold", 3);
        save.Stores.Secure.SetInt("Gold", 60);

        Assert.Equal(3, save.Stores.Plain.GetInt("Gold"));
        Assert.Equal(60, save.Stores.Secure.GetInt("Gold"));
    }

    /// <summary>
    /// Neither getter converts: the integer 4 reads as the empty default text, and the text "4"
    /// gives the fallback 9 and is not parsed.
    /// </summary>
    [Fact]
    public void AnIntegerAndATextDoNotReadAsEachOther()
    {
        using var save = Open();
        save.Stores.Plain.SetInt("number", 4);
        save.Stores.Plain.SetString("text", "4");

        Assert.Equal("", save.Stores.Plain.GetString("number"));
        Assert.Equal(9, save.Stores.Plain.GetInt("text", 9));
    }

    [Fact]
    public void EntriesListEveryValueWithItsStoreAndSecureValuesOpened()
    {
        using var save = Open();
        save.Stores.Plain.SetInt("privacy_accept", 1);
        save.Stores.Plain.SetString("lastDateTime", "2025-03-01 18:05:09");
        save.Stores.Secure.SetInt("Gold", 50);

        // The order is part of the check: plain before secure, then by key, so lastDateTime comes
        // first though it was written second.
        Assert.Equal(
            ["plain  lastDateTime = 2025-03-01 18:05:09", "plain  privacy_accept = 1", "secure Gold = 50"],
            save.Entries().Select(entry => entry.ToString()));
    }

    public enum Tampering { CopiedToAnotherKey, Edited, EditedNonce, EditedTag, Truncated }

    [Theory]
    [InlineData(Tampering.CopiedToAnotherKey)]
    [InlineData(Tampering.Edited)]
    [InlineData(Tampering.EditedNonce)]
    [InlineData(Tampering.EditedTag)]
    [InlineData(Tampering.Truncated)]
    public void ATamperedSecureValueReadsAsItsDefaultAndIsLogged(Tampering tampering)
    {
        const string saveKey = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8=";
        using (var save = Open(saveKey))
        {
            save.Stores.Secure.SetInt("Gold", 123456);
            save.Stores.Secure.SetInt("Silver", 5);
        }
        // Works on the closed save. A sealed integer is 32 bytes: nonce 0 to 11, cipher 12 to 15,
        // tag 16 to 31. Index 3 therefore hits the nonce, 13 the cipher and 31 the tag.
        var silver = ReadSealed("Silver");
        // One bit of the nonce, the sealed value or the tag.
        silver[tampering switch { Tampering.EditedNonce => 3, Tampering.EditedTag => 31, _ => 13 }] ^= 0x01;
        // Gold's bytes are a valid seal under the same save key and fail for Silver only because
        // the key's name is authenticated with the value. Cutting to 20 bytes leaves nonce and
        // cipher whole but just 4 bytes of the tag.
        WriteSealed("Silver", tampering switch
        {
            Tampering.CopiedToAnotherKey => ReadSealed("Gold"),
            Tampering.Edited or Tampering.EditedNonce or Tampering.EditedTag => silver,
            _ => ReadSealed("Silver")[..20],
        });

        using var reopened = Open(saveKey);
        // 200 is neither Silver's real 5 nor Gold's 123456, so only the fallback can satisfy this.
        Assert.Equal(200, reopened.Stores.Secure.GetInt("Silver", 200));
        Assert.Equal(123456, reopened.Stores.Secure.GetInt("Gold"));
        // The error has to name the key that failed, but must give away neither a stored value nor
        // the save key.
        var error = Assert.Single(_log.Errors);
        Assert.Contains("'Silver'", error);
        Assert.DoesNotContain("123456", error);
        Assert.DoesNotContain(saveKey, error);
    }

    [Fact]
    public void ASaveThatIsNotADatabaseIsKeptAsideAndANewOneStarted()
    {
        var garbage = new byte[8192];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(_folder.File(SaveFile.FileName), garbage);

        using (var save = Open())
        {
            Assert.Equal(0, save.Stores.Secure.GetInt("Gold"));
            save.Stores.Secure.SetInt("Gold", 50);
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, SaveFile.FileName + ".corrupt-*"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Contains(_log.Errors, line => line.Contains(Path.GetFileName(aside)));
        // A second opening shows that the replacement is a lasting database and is not itself set
        // aside.
        using var reopened = Open();
        Assert.Equal(50, reopened.Stores.Secure.GetInt("Gold"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheGeneratedKeyFileIsTheOwnersOnlyAndServesTheNextRun()
    {
        using (var save = Open()) save.Stores.Secure.SetInt("Gold", 50);

        var keyFile = _folder.File("save.key");
        // Exact equality, so any permission for group or others fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        Assert.Equal(32, Convert.FromBase64String(File.ReadAllText(keyFile)).Length);
        using var reopened = Open();
        Assert.Equal(50, reopened.Stores.Secure.GetInt("Gold"));
    }

    [Fact]
    public void ASaveSealedWithOneSaveKeyCannotBeReadWithAnother()
    {
        // Two keys of 32 bytes with no byte in common: 0 to 31 and 100 to 131.
        var keyA = Convert.ToBase64String(Enumerable.Range(0, 32).Select(i => (byte)i).ToArray());
        var keyB = Convert.ToBase64String(Enumerable.Range(100, 32).Select(i => (byte)i).ToArray());
        using (var save = Open(keyA)) save.Stores.Secure.SetInt("Gold", 50);
        Assert.False(File.Exists(_folder.File("save.key")));

        // Reading with the wrong key reports an error and gives the default but must leave the row
        // alone, since the first key still has to open it below.
        using (var withB = Open(keyB))
        {
            Assert.Equal(0, withB.Stores.Secure.GetInt("Gold"));
            Assert.Single(_log.Errors);
        }
        using var withA = Open(keyA);
        Assert.Equal(50, withA.Stores.Secure.GetInt("Gold"));
    }

    [Fact]
    public void ADamagedKeyFileIsKeptAsideAndThePlainSaveKept()
    {
        using (var save = Open())
        {
            save.Stores.Plain.SetInt("last_level", 12);
            save.Stores.Secure.SetInt("Gold", 50);
        }
        var keyFile = _folder.File("save.key");
        // Twenty base64 characters still decode, but to 15 bytes where the key has 32, so the text
        // is well formed and only its length is wrong.
        var damaged = File.ReadAllText(keyFile)[..20];
        File.WriteAllText(keyFile, damaged);

        using (var save = Open())
        {
            Assert.Equal(12, save.Stores.Plain.GetInt("last_level"));
            // The old Gold was sealed with the key now lost, so it falls back to 0, while plain
            // values need no key.
            Assert.Equal(0, save.Stores.Secure.GetInt("Gold"));
            save.Stores.Secure.SetInt("Gold", 80);
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "save.key.bad-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(_log.Errors, line => line.Contains(Path.GetFileName(aside)));
        // Reading 80 here needs the replacement key to have been written to disk, not just held by
        // the previous save.
        using var reopened = Open();
        Assert.Equal(80, reopened.Stores.Secure.GetInt("Gold"));
    }

    private byte[] ReadSealed(string key) => (byte[])RawSave.Read(_folder.Path, "secure", key)!;

    private void WriteSealed(string key, byte[] value)
    {
        using var connection = RawSave.Connect(_folder.Path);
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE secure SET value = $value WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        // An update that matches no row is not an SQL error; without this check a mistyped key
        // would leave the value untouched and the test would prove nothing.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
