/*
 * Checks the bytes a store write leaves in the file, how a write fares while another connection
 * holds that file, and how much memory it allocates. RawSave reads and writes rows beside
 * SaveFile, so the stored form is compared with the platform's AES-GCM or with plain text, not
 * just with what SaveFile reads back. One fixed key serves each opening, which lets a test seal
 * and open values by itself.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Engine.Storage;

/// <summary>What a store write puts in the file, and what it costs the caller.</summary>
public sealed class StoreWriteTests : IDisposable
{
    private const string SaveKey = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8=";

    private readonly TempFolder _folder = new();
    private readonly ListLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private SaveFile Open() => SaveFile.Open(_folder.Path, SaveKey);

    [Fact]
    public void ASecureValueIsNonceCipherAndTagUnderThePlatformCipherAndOneItSealedStillOpens()
    {
        using var platform = new AesGcm(Convert.FromBase64String(SaveKey), 16);
        using (var save = Open()) save.Stores.Secure.SetInt("Gold", 123456);

        var stored = (byte[])RawSave.Read(_folder.Path, "secure", "Gold")!;
        Assert.Equal(12 + 4 + 16, stored.Length);
        var plain = new byte[4];
        // The key's name goes in as associated data. Decrypt throws if the name, nonce, cipher or
        // tag does not match, so getting past this line already proves the layout.
        platform.Decrypt(stored.AsSpan(0, 12), stored.AsSpan(12, 4), stored.AsSpan(16), plain, Encoding.UTF8.GetBytes("Gold"));
        Assert.Equal(123456, BinaryPrimitives.ReadInt32LittleEndian(plain));

        // A value sealed as saves were before, by the platform cipher, reads as it did.
        var older = new byte[32];
        // A nonce must not repeat under one AES-GCM key, so this one is drawn at random too.
        RandomNumberGenerator.Fill(older.AsSpan(0, 12));
        BinaryPrimitives.WriteInt32LittleEndian(plain, -77);
        platform.Encrypt(older.AsSpan(0, 12), plain, older.AsSpan(12, 4), older.AsSpan(16), Encoding.UTF8.GetBytes("Жетоны"));
        RawSave.Write(_folder.Path, "secure", "Жетоны", older);
        using var reopened = Open();
        Assert.Equal((123456, -77), (reopened.Stores.Secure.GetInt("Gold"), reopened.Stores.Secure.GetInt("Жетоны")));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void EveryWriteDrawsANewNonce()
    {
        var nonces = new HashSet<string>();
        using (var save = Open())
        {
            // The value stays the same on purpose: a write skipped because nothing changed would
            // leave the old nonce and the set short of 1200.
            for (var i = 0; i < 1200; i++)
            {
                save.Stores.Secure.SetInt("Gold", 5);
                nonces.Add(Convert.ToHexString(((byte[])RawSave.Read(_folder.Path, "secure", "Gold")!)[..12]));
            }
        }
        Assert.Equal(1200, nonces.Count);
    }

    [Fact]
    public async Task AWriteWaitsOutAFileAnotherProgramHoldsForAMoment()
    {
        using (var save = Open())
        {
            var holder = RawSave.Hold(_folder.Path, exclusive: false);
            // The hold has to end on another task, because the write below blocks this thread
            // until the file is free.
            var letGo = Task.Run(async () =>
            {
                await Task.Delay(100);
                holder.Dispose();
            });
            save.Stores.Secure.SetInt("Gold", 9);
            save.Stores.Plain.SetInt("last_level", 4);
            await letGo;
        }

        Assert.Empty(_log.Errors);
        // SQLite integers come back as 64-bit values, hence 4L.
        Assert.Equal(4L, RawSave.Read(_folder.Path, "plain", "last_level"));
        using var reopened = Open();
        Assert.Equal(9, reopened.Stores.Secure.GetInt("Gold"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("2025-03-01 18:05:09 «ёж»")]
    [InlineData(300)]
    public void TextsOfAnyLengthAreReadBackAsText(object text)
    {
        // An integer case stands for a length, since an attribute can't build a string: 300 gives
        // 300 letters, which take 600 bytes in UTF-8.
        var value = text as string ?? new string('я', (int)text);
        using (var save = Open()) save.Stores.Plain.SetString("notification_due", value);

        Assert.Equal(value, RawSave.Read(_folder.Path, "plain", "notification_due"));
        using var reopened = Open();
        Assert.Equal(value, reopened.Stores.Plain.GetString("notification_due"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void StoreWritesAndReadsAllocateNothing()
    {
        using var save = Open();
        var (plain, secure) = save.Stores;
        // As a verdict does: the balance read, then written.
        void Writes(int value)
        {
            plain.SetInt("last_level", plain.GetInt("last_level") + 1);
            plain.SetString("language", "ru");
            secure.SetInt("Gold", secure.GetInt("Gold") + value);
        }
        // The first rounds prepare what later ones reuse: the first reads find nothing, the second ones values.
        Writes(0);
        Writes(0);

        // Counts this thread's allocations only, so other threads can't disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // More secure writes than one draw of nonces serves.
        for (var value = 1; value <= 600; value++) Writes(value);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured writes took effect: last_level rose by one in 2 + 600 rounds,
        // and Gold is 1 + 2 + … + 600 = 180300, the two warm-up rounds having added 0.
        Assert.Equal((602, 600 * 601 / 2), (plain.GetInt("last_level"), secure.GetInt("Gold")));
    }
}
