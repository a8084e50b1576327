using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace DoorGuard.Engine;

/// <summary>
/// The secure store over its table of the save file. Each value is sealed with AES-GCM under a fresh
/// random nonce, with its key name as associated data, so a value that was edited, cut short or copied
/// to another key fails to open and reads as the default. Values the current save key cannot open
/// (a lost or changed key) are never overwritten unseen: each is kept aside before its first write.
/// </summary>
internal sealed class SqliteSecureStore : ISecureStore, IDisposable
{
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int ValueSize = sizeof(int);
    private const int SealedSize = NonceSize + ValueSize + TagSize;
    // Nonces are drawn from the system's generator in batches, as each call costs about as much as the
    // sealing itself: one call per this many writes, few enough to stay out of the write time's 99th percentile.
    private const int NoncesPerDraw = 512;
    private const int MaxStackKeyBytes = 256;

    private readonly SqliteTable _table;
    // The platform's cipher, made once for the run's key: a value costs a call, not a key schedule.
    private readonly AesGcm _aes;
    // Bound by copy on each write, so one buffer serves every write.
    private readonly byte[] _sealed = new byte[SealedSize];
    private readonly byte[] _nonces = new byte[NonceSize * NoncesPerDraw];
    private int _nextNonce = NoncesPerDraw;

    public SqliteSecureStore(SqliteTable table, byte[] key)
    {
        _table = table;
        _aes = new AesGcm(key, TagSize);
        var unopenable = 0;
        foreach (var (name, stored) in table.ReadAll())
        {
            if (TryOpen(name, stored as byte[], report: false, out _)) continue;
            table.KeepBeforeOverwrite(name);
            unopenable++;
        }
        if (unopenable > 0)
        {
            Log.Warning($"{unopenable} sealed values cannot be opened with the current save key (the key file or the key setting was lost or changed, or the save was edited); " +
                $"they read as their defaults, and each is kept in the table {table.AsideName} before it is first overwritten");
        }
    }

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue)
    {
        Span<byte> stored = stackalloc byte[SealedSize];
        switch (_table.Peek(key, stored, out _, out var length))
        {
            case StoredKind.Absent:
                return defaultValue;
            case StoredKind.Bytes:
                return TryOpen(key, stored[..length], report: true, out var value) ? value : defaultValue;
            default:
                // Not bytes that fit a sealed value: the read says what it is, or that it failed.
                var other = _table.Read(key);
                return other is not null && TryOpen(key, other as byte[], report: true, out var opened) ? opened : defaultValue;
        }
    }

    public void SetInt(string key, int value)
    {
        if (_nextNonce == NoncesPerDraw)
        {
            RandomNumberGenerator.Fill(_nonces);
            _nextNonce = 0;
        }
        var nonce = _sealed.AsSpan(0, NonceSize);
        _nonces.AsSpan(_nextNonce++ * NonceSize, NonceSize).CopyTo(nonce);
        Span<byte> plain = stackalloc byte[ValueSize];
        BinaryPrimitives.WriteInt32LittleEndian(plain, value);
        _aes.Encrypt(nonce, plain, _sealed.AsSpan(NonceSize, ValueSize), _sealed.AsSpan(NonceSize + ValueSize), AssociatedData(key, stackalloc byte[MaxStackKeyBytes]));
        _table.Write(key, _sealed);
    }

    public IEnumerable<SaveEntry> Entries() =>
    [
        .. _table.ReadAll().Select(row => new SaveEntry("secure", row.Key, Opened(row.Key, row.Value))),
        .. _table.ReadAside().Select(row => new SaveEntry("aside", row.Key, $"{Opened(row.Key, row.Value)} (kept {row.KeptAt})")),
    ];

    public void Dispose() => _aes.Dispose();

    private string Opened(string key, object stored) =>
        TryOpen(key, stored as byte[], report: false, out var value) ? value.ToString(CultureInfo.InvariantCulture) : "(unreadable)";

    private bool TryOpen(string key, ReadOnlySpan<byte> sealedValue, bool report, out int value)
    {
        value = 0;
        if (sealedValue.Length != SealedSize)
        {
            if (report) Log.Error($"the secure value of '{key}' has the wrong form; it reads as its default");
            return false;
        }
        Span<byte> plain = stackalloc byte[ValueSize];
        try
        {
            _aes.Decrypt(sealedValue[..NonceSize], sealedValue.Slice(NonceSize, ValueSize), sealedValue[(NonceSize + ValueSize)..], plain, AssociatedData(key, stackalloc byte[MaxStackKeyBytes]));
        }
        catch (AuthenticationTagMismatchException)
        {
            if (report) Log.Error($"the secure value of '{key}' does not match its seal (edited, moved from another key or saved under another save key); it reads as its default");
            return false;
        }
        value = BinaryPrimitives.ReadInt32LittleEndian(plain);
        return true;
    }

    // The key name's bytes in the caller's stack buffer; only a name too long for it costs an allocation.
    private static ReadOnlySpan<byte> AssociatedData(string key, Span<byte> buffer) =>
        Encoding.UTF8.GetMaxByteCount(key.Length) <= buffer.Length
            ? buffer[..Encoding.UTF8.GetBytes(key, buffer)]
            : Encoding.UTF8.GetBytes(key);
}
