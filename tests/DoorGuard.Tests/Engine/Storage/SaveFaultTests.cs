/*
 * Brings a save into a bad state and checks that SaveFile keeps the game playable without losing
 * what is stored. Most tests write values through SaveFile, disturb the folder with RawSave or
 * plain file calls, open the save again and then compare values, files and log lines. Plain values
 * are stored readable, Secure ones sealed under a key taken from the setting or else from the file
 * save.key. Depending on the fault, values stay in memory, are kept aside, or read as the default.
 */
using System.Diagnostics;
using System.Globalization;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Engine.Storage;

/// <summary>Saves that are busy, cannot be opened with the key, or hold values that are not what the game wrote.</summary>
public sealed class SaveFaultTests : IDisposable
{
    /// <summary>
    /// Two different keys, so values sealed under one cannot be opened with the other.
    /// </summary>
    private const string KeyA = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8=";
    private const string KeyB = "ZGVmZ2hpamtsbW5vcHFyc3R1dnd4eXp7fH1+f4CBgoM=";
    // Far above the bounded wait for a busy save, far below the thirty seconds it once took.
    private static readonly TimeSpan BusyLimit = TimeSpan.FromSeconds(10);

    private readonly TempFolder _folder = new();
    private readonly ListLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Evaluated anew at each use, so it reflects the log as it is at that moment.
    /// </summary>
    private IEnumerable<string> Warnings => _log.Lines.Where(line => line.StartsWith("[warn]", StringComparison.Ordinal));

    /// <summary>
    /// Without a save key, the key comes from save.key in the folder, which the tests delete,
    /// replace or restore.
    /// </summary>
    private SaveFile Open(string? saveKey = null) => SaveFile.Open(_folder.Path, saveKey);

    /// <summary>
    /// Closes the save before returning, so a test can then read or disturb the files. The level 12
    /// and Silver 5 are fixed values that later assertions rely on.
    /// </summary>
    private void SaveGold(int gold, string? saveKey = null)
    {
        using var save = Open(saveKey);
        save.Stores.Plain.SetInt("last_level", 12);
        save.Stores.Secure.SetInt("Gold", gold);
        save.Stores.Secure.SetInt("Silver", 5);
    }

    [Fact]
    public void ASaveAnotherProgramHoldsIsLeftAsItIsAndTheRunPlaysInMemory()
    {
        SaveGold(123);
        var before = File.ReadAllBytes(_folder.File(SaveFile.FileName));

        using (RawSave.Hold(_folder.Path, exclusive: true))
        {
            var clock = Stopwatch.StartNew();
            using var save = Open();
            Assert.True(clock.Elapsed < BusyLimit, $"opening a busy save took {clock.Elapsed}");
            // The stored 123 could not be read, so the value is the default. Writes from here on
            // live in memory.
            Assert.Equal(0, save.Stores.Secure.GetInt("Gold"));
            save.Stores.Secure.SetInt("Gold", 1);
            Assert.Equal(1, save.Stores.Secure.GetInt("Gold"));
        }

        var error = Assert.Single(_log.Errors);
        Assert.Contains("held by another program", error);
        // No renamed copy may appear beside the save: busy is not damaged, and setting it aside
        // would take it from the program that holds it.
        Assert.Equal([SaveFile.FileName], Directory.GetFiles(_folder.Path, SaveFile.FileName + "*").Select(Path.GetFileName));
        Assert.Equal(before, File.ReadAllBytes(_folder.File(SaveFile.FileName)));
        using var reopened = Open();
        // The 1 written during the busy run is gone, and the stored values are as they were.
        Assert.Equal((12, 123), (reopened.Stores.Plain.GetInt("last_level"), reopened.Stores.Secure.GetInt("Gold")));
    }

    [Fact]
    public void WritesThatFailInPlayAreReadBackAndSavedByALaterWrite()
    {
        using var save = Open();
        save.Stores.Secure.SetInt("Gold", 50);

        // Taken while the save is already open, so reading goes on but the writes below fail.
        using (RawSave.Hold(_folder.Path, exclusive: false))
        {
            save.Stores.Secure.SetInt("Gold", 51);
            save.Stores.Plain.SetInt("last_level", 3);
            save.Stores.Secure.SetInt("Gold", 52);
            Assert.Equal((52, 3), (save.Stores.Secure.GetInt("Gold"), save.Stores.Plain.GetInt("last_level")));
        }
        // Three writes failed but two errors were logged, so a repeated failure does not fill the
        // log.
        Assert.Equal(2, _log.Errors.Count());

        // Neither Gold nor last_level is written again: one new write to each store must bring
        // along the values still waiting.
        save.Stores.Secure.SetInt("Silver", 200);
        save.Stores.Plain.SetInt("first", 1);

        // Opened while the first save is still open, so the values must already be in the file and
        // not be written on closing.
        using var reopened = Open();
        Assert.Equal((52, 200), (reopened.Stores.Secure.GetInt("Gold"), reopened.Stores.Secure.GetInt("Silver")));
        Assert.Equal((3, 1), (reopened.Stores.Plain.GetInt("last_level"), reopened.Stores.Plain.GetInt("first")));
    }

    /// <summary>
    /// Two ways to lose the key: without its file a new key is made, and with another setting a
    /// different one is used.
    /// </summary>
    public enum KeyLoss { KeyFileDeleted, SettingChanged }

    [Theory]
    [InlineData(KeyLoss.KeyFileDeleted)]
    [InlineData(KeyLoss.SettingChanged)]
    public void ValuesSealedUnderALostKeyAreKeptAsideBeforeTheyAreOverwritten(KeyLoss loss)
    {
        var oldKey = loss == KeyLoss.SettingChanged ? KeyA : null;
        SaveGold(123456, oldKey);
        // The sealed bytes are taken before the key is lost, to show later that exactly these were
        // kept.
        var sealedGold = (byte[])RawSave.Read(_folder.Path, "secure", "Gold")!;
        var sealedSilver = (byte[])RawSave.Read(_folder.Path, "secure", "Silver")!;
        var keyFile = _folder.File("save.key");
        var oldKeyFile = loss == KeyLoss.KeyFileDeleted ? File.ReadAllText(keyFile) : null;
        if (loss == KeyLoss.KeyFileDeleted) File.Delete(keyFile);

        using (var save = Open(loss == KeyLoss.SettingChanged ? KeyB : null))
        {
            Assert.Equal(0, save.Stores.Secure.GetInt("Gold"));
            // The first write must keep the old sealed value aside. The second replaces 7, which
            // opens with the current key, and so must add no further row.
            save.Stores.Secure.SetInt("Gold", 7);
            save.Stores.Secure.SetInt("Gold", 8);
            Assert.Equal(8, save.Stores.Secure.GetInt("Gold"));
        }

        var warning = Assert.Single(Warnings);
        Assert.Contains("secure_aside", warning);
        Assert.DoesNotContain("123456", warning);
        Assert.DoesNotContain(KeyB, warning);
        var kept = Assert.Single(RawSave.Rows(_folder.Path, "secure_aside"));
        // Limited to three parts because the time at the end contains a space itself: name, sealed
        // bytes in hex, then date and time.
        var parts = kept.Split(' ', 3);
        Assert.Equal(("Gold", Convert.ToHexString(sealedGold)), (parts[0], parts[1]));
        Assert.True(DateTime.TryParseExact(parts[2], "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _), parts[2]);
        // Silver was not written under the new key, so its old bytes stay in place and need no
        // copy.
        Assert.Equal(sealedSilver, RawSave.Read(_folder.Path, "secure", "Silver"));

        // With the old key back, what was kept is there to be read.
        if (oldKeyFile is not null) File.WriteAllText(keyFile, oldKeyFile);
        // Null when the key file was deleted, in which case the key is read from the file just
        // restored.
        using var withOldKey = Open(oldKey);
        Assert.Equal(5, withOldKey.Stores.Secure.GetInt("Silver"));
        Assert.Contains(withOldKey.Entries(), entry => entry.Store == "aside" && entry.Key == "Gold" && entry.Value.StartsWith("123456 (kept ", StringComparison.Ordinal));
    }

    [Fact]
    public void AKeyFileThatCannotBeReadMakesNoNewKeyAndKeepsTheSecureValuesOfThisRunInMemory()
    {
        SaveGold(123);
        var sealedGold = RawSave.Read(_folder.Path, "secure", "Gold");
        File.Delete(_folder.File("save.key"));
        // Reading a folder fails as reading a file the user may not read does, even for the superuser.
        Directory.CreateDirectory(_folder.File("save.key"));

        using (var save = Open())
        {
            Assert.Equal(12, save.Stores.Plain.GetInt("last_level"));
            save.Stores.Secure.SetInt("Gold", 9);
            Assert.Equal(9, save.Stores.Secure.GetInt("Gold"));
            save.Stores.Plain.SetInt("last_level", 13);
        }

        var error = Assert.Single(_log.Errors);
        Assert.Contains("could not read the save key file", error);
        // The 9 stayed in memory, and the value sealed under the unreadable key was not
        // overwritten.
        Assert.Equal(sealedGold, RawSave.Read(_folder.Path, "secure", "Gold"));
        // Plain values need no key, so they are saved as usual. A raw read gives a 64-bit integer,
        // hence 13L.
        Assert.Equal(13L, RawSave.Read(_folder.Path, "plain", "last_level"));
        // GetFiles leaves folders out, so the folder put there by the test does not count and a
        // new key file would show up.
        Assert.Empty(Directory.GetFiles(_folder.Path, "save.key*"));
    }

    /// <summary>
    /// 4294967296 is 2 to the power of 32 and would turn into 0 if cut to 32 bits, and -2147483649
    /// is one below the smallest int. A fraction and a text are refused as well, even though "2"
    /// could be parsed.
    /// </summary>
    [Theory]
    [InlineData(4294967296L)]
    [InlineData(-2147483649L)]
    [InlineData(1.5)]
    [InlineData("2")]
    public void APlainValueThatIsNoInt32ReadsAsTheDefaultWithAWarning(object stored)
    {
        // Opening and closing once creates the save, so the raw write below has a table to write
        // to.
        using (Open()) { }
        RawSave.Write(_folder.Path, "plain", "first", stored);

        using var save = Open();
        Assert.Equal(7, save.Stores.Plain.GetInt("first", 7));
        Assert.Contains(Warnings, line => line.Contains("'first'"));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void LookingAtTheSaveReadsALiveSaveAndWritesNothing()
    {
        using var playing = Open();
        playing.Stores.Plain.SetInt("last_level", 4);
        playing.Stores.Secure.SetInt("Gold", 60);
        // Listed while the game has the save open, so any side files of the live save are included
        // and looking must neither add nor remove one.
        var files = Directory.GetFiles(_folder.Path).Order().ToList();

        using (var look = SaveFile.OpenToRead(_folder.Path, null))
        {
            Assert.Equal(["plain  last_level = 4", "secure Gold = 60"], look.Entries().Select(entry => entry.ToString()));
        }
        Assert.Equal(files, Directory.GetFiles(_folder.Path).Order());

        using var empty = new TempFolder();
        // Looking into a folder without a save gives no entries, and the next check shows that
        // nothing was created there.
        using (var look = SaveFile.OpenToRead(empty.Path, null)) Assert.Empty(look.Entries());
        Assert.Empty(Directory.GetFileSystemEntries(empty.Path));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void TheQuickCheckSetsADamagedSaveAsideAndIsSkippedWhenNotAsked()
    {
        using (var save = Open())
        {
            // Values of 2000 * 100 characters make the file well over 200,000 bytes, so the offset
            // damaged below lies inside the data.
            for (var i = 0; i < 2000; i++) save.Stores.Plain.SetString("filler_" + i.ToString(CultureInfo.InvariantCulture), new string('x', 100));
        }
        // A page deep inside the table overwritten: the header still says "database", the tree is broken.
        using (var file = File.OpenWrite(_folder.File(SaveFile.FileName)))
        {
            // Byte 81,920, far behind the header.
            file.Position = 4096 * 20;
            file.Write(new byte[4096].Select((_, i) => (byte)(i * 7)).ToArray());
        }

        // Without the check the damage goes unnoticed on opening, so no copy is set aside. This
        // has to come before the checked opening, which moves the damaged file away.
        using (SaveFile.Open(_folder.Path, null, checkIntegrity: false)) { }
        Assert.Empty(Directory.GetFiles(_folder.Path, SaveFile.FileName + ".corrupt-*"));

        using (Open()) { }
        Assert.Single(Directory.GetFiles(_folder.Path, SaveFile.FileName + ".corrupt-*"));
        Assert.Contains(_log.Errors, line => line.Contains("integrity check"));
    }

    [Theory]
    [InlineData(HostileFile.Pipe, "not a regular file")]
    [InlineData(HostileFile.EndlessDevice, "not a regular file")]
    [InlineData(HostileFile.TooLarge, "larger than 1 MB")]
    public void AHostileKeyFileIsRefusedInOneLineAtOnceAndTheSecureValuesStayInMemory(HostileFile kind, string said)
    {
        // Put there before a save exists, so this first opening has to cope with it while creating
        // the save.
        HostileFiles.Make(kind, _folder.File("save.key"));

        var clock = Stopwatch.StartNew();
        using (var save = Open())
        {
            save.Stores.Secure.SetInt("Gold", 70);
            save.Stores.Plain.SetInt("last_level", 4);
            Assert.Equal(70, save.Stores.Secure.GetInt("Gold"));
        }
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"opening took {clock.Elapsed}");

        // One line covers the whole run, although a secure value was also written. It is checked
        // before the save is opened again, since that meets the same key file once more.
        Assert.Contains(said, Assert.Single(_log.Errors));
        using var reopened = Open();
        Assert.Equal(4, reopened.Stores.Plain.GetInt("last_level"));
    }
}
