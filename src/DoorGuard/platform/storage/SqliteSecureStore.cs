using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace DoorGuard.Platform;

/// <summary>
/// The secure store over its table of the save file. Each value is sealed with AES-GCM under a fresh
/// nonce, with its key name as associated data, so a value that was edited, cut short or copied to
/// another key fails to open and reads as the default.
/// </summary>
internal sealed class SqliteSecureStore : ISecureStore, IDisposable
{
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int ValueSize = sizeof(int);
    private const int SealedSize = NonceSize + ValueSize + TagSize;

    private readonly SqliteTable _table;
    private readonly AesGcm _aes;
    // Bound by copy on each write, so one buffer serves every write.
    private readonly byte[] _sealed = new byte[SealedSize];

    public SqliteSecureStore(SqliteTable table, byte[] key)
    {
        _table = table;
        _aes = new AesGcm(key, TagSize);
    }

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => _table.Read(key) switch
    {
        null => defaultValue,
        var stored => TryOpen(key, stored, out var value) ? value : defaultValue,
    };

    public void SetInt(string key, int value)
    {
        var nonce = _sealed.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        Span<byte> plain = stackalloc byte[ValueSize];
        BinaryPrimitives.WriteInt32LittleEndian(plain, value);
        _aes.Encrypt(nonce, plain, _sealed.AsSpan(NonceSize, ValueSize), _sealed.AsSpan(NonceSize + ValueSize), Encoding.UTF8.GetBytes(key));
        _table.Write(key, _sealed);
    }

    public IEnumerable<SaveEntry> Entries() => _table.ReadAll().Select(row =>
        new SaveEntry("secure", row.Key, TryOpen(row.Key, row.Value, out var value) ? value.ToString(CultureInfo.InvariantCulture) : "(unreadable)"));

    private bool TryOpen(string key, object stored, out int value)
    {
        value = 0;
        if (stored is not byte[] { Length: SealedSize } sealedValue)
        {
            Log.Error($"the secure value of '{key}' has the wrong form; it reads as its default");
            return false;
        }
        Span<byte> plain = stackalloc byte[ValueSize];
        try
        {
            _aes.Decrypt(sealedValue.AsSpan(0, NonceSize), sealedValue.AsSpan(NonceSize, ValueSize), sealedValue.AsSpan(NonceSize + ValueSize), plain, Encoding.UTF8.GetBytes(key));
        }
        catch (AuthenticationTagMismatchException)
        {
            Log.Error($"the secure value of '{key}' does not match its seal (edited, moved from another key or saved under another save key); it reads as its default");
            return false;
        }
        value = BinaryPrimitives.ReadInt32LittleEndian(plain);
        return true;
    }

    public void Dispose() => _aes.Dispose();
}
