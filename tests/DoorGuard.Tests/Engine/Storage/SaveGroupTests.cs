using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine.Storage;

/// <summary>A group of writes the file does not take waits in memory whole and is saved whole, never in part.</summary>
public sealed class SaveGroupTests : IDisposable
{
    private const string Ledger = "purchase_pending_gold";
    private readonly TempFolder _folder = new();
    private readonly ListLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private SaveFile Open() => SaveFile.Open(_folder.Path, null);

    // A paid purchase waiting in the ledger, then credited against it in one group.
    private static void Deliver(SaveStores stores) => stores.Together(() =>
    {
        stores.Secure.SetInt("Gold", stores.Secure.GetInt("Gold") + 100);
        stores.Secure.SetInt(Ledger, 0);
        stores.Plain.SetInt("delivered", 1);
    });

    private static void Paid(SaveStores stores)
    {
        stores.Secure.SetInt("Gold", 50);
        stores.Secure.SetInt(Ledger, 1);
    }

    private (int Gold, int Ledger, int Delivered) Saved()
    {
        using var save = Open();
        return (save.Stores.Secure.GetInt("Gold"), save.Stores.Secure.GetInt(Ledger, -1), save.Stores.Plain.GetInt("delivered"));
    }

    private void AssertSavedIsWholeOrNone()
    {
        var saved = Saved();
        Assert.True(saved == (50, 1, 0) || saved == (150, 0, 1), $"half a group saved: {saved}");
    }

    [Fact]
    public void AGroupWhoseBeginIsRefusedWaitsWholeAndIsSavedWholeOnceTheFileIsFree()
    {
        using var save = Open();
        Paid(save.Stores);

        using (RawSave.Hold(_folder.Path, exclusive: false))
        {
            Deliver(save.Stores);
            Assert.Equal((150, 0), (save.Stores.Secure.GetInt("Gold"), save.Stores.Secure.GetInt(Ledger)));
            Assert.True(save.HasUnsaved);
            // Still held: a retry changes nothing in the file.
            Assert.False(save.TrySaveUnsaved());
        }
        Assert.Equal((50, 1, 0), Saved());

        // The file free again but refusing one of its writes: the retry takes none of the group.
        Refuse("plain", "delivered");
        save.Stores.Plain.SetInt("music", 1);
        AssertSavedIsWholeOrNone();
        Allow();

        // An unrelated write saves the waiting group with it.
        save.Stores.Plain.SetInt("sound", 1);
        Assert.False(save.HasUnsaved);
        Assert.Equal((150, 0, 1), Saved());
    }

    [Theory]
    [InlineData("secure", Ledger)]
    [InlineData("plain", "delivered")]
    public void AGroupWithAWriteTheFileRefusesIsNeverSavedInPartAndIsSavedWholeLater(string table, string refusedKey)
    {
        using var save = Open();
        Paid(save.Stores);
        save.Stores.Plain.SetInt("delivered", 0);
        // The file refuses one write of the group (as a full disk refuses a page), the others it would take.
        Refuse(table, refusedKey);

        Deliver(save.Stores);
        AssertSavedIsWholeOrNone();
        // Every later write tries the group again; while the refusal lasts, none of it reaches the file.
        save.Stores.Plain.SetInt("music", 1);
        save.Stores.Secure.SetInt("Silver", 200);
        Assert.False(save.TrySaveUnsaved());
        AssertSavedIsWholeOrNone();
        Assert.Equal((150, 0, 1), (save.Stores.Secure.GetInt("Gold"), save.Stores.Secure.GetInt(Ledger), save.Stores.Plain.GetInt("delivered")));

        Allow();
        Assert.True(save.TrySaveUnsaved());
        Assert.Equal((150, 0, 1), Saved());
        using var reopened = Open();
        Assert.Equal((1, 200), (reopened.Stores.Plain.GetInt("music"), reopened.Stores.Secure.GetInt("Silver")));
    }

    [Fact]
    public void AGroupThatThrowsLeavesNothingAndDropsNothingHeldBefore()
    {
        using var save = Open();
        Paid(save.Stores);
        Refuse("plain", "music");
        save.Stores.Plain.SetInt("music", 1);
        Allow();

        Assert.Throws<InvalidOperationException>(() => save.Stores.Together(() =>
        {
            save.Stores.Secure.SetInt("Gold", 999);
            throw new InvalidOperationException("died halfway");
        }));
        save.Stores.Plain.SetInt("sound", 1);

        using var reopened = Open();
        Assert.Equal((50, 1, 1), (reopened.Stores.Secure.GetInt("Gold"), reopened.Stores.Plain.GetInt("music"), reopened.Stores.Plain.GetInt("sound")));
    }

    // Both the insert of a new key and the update of an existing one.
    private void Refuse(string table, string key) => Execute(
        $"CREATE TRIGGER refuse_insert BEFORE INSERT ON {table} WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'refused'); END;" +
        $"CREATE TRIGGER refuse_update BEFORE UPDATE ON {table} WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'refused'); END;");

    private void Allow() => Execute("DROP TRIGGER refuse_insert; DROP TRIGGER refuse_update;");

    private void Execute(string sql)
    {
        using var connection = RawSave.Connect(_folder.Path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
