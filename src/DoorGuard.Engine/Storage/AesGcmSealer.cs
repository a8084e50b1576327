using System.Buffers.Binary;
using System.Runtime.Intrinsics.X86;
using System.Runtime.Intrinsics;
using System.Security.Cryptography;
using X86Aes = System.Runtime.Intrinsics.X86.Aes;

namespace DoorGuard.Engine;

/// <summary>
/// AES-256-GCM with a 16-byte tag on the processor's AES and carry-less multiply instructions where it
/// has them, byte for byte what <see cref="AesGcm"/> gives: the platform cipher spends most of a short
/// seal on per-call work around the cipher, and a coin's read and seal are on the frame. Where those
/// instructions are missing, <see cref="AesGcm"/> does the work. Constant-time: no table lookups, only
/// those instructions and plain vector arithmetic, and the tag compared in fixed time.
/// </summary>
internal sealed class AesGcmSealer : IDisposable
{
    public const int KeySize = 32;
    public const int NonceSize = 12;
    public const int TagSize = 16;
    private const int Rounds = 14;
    private const int BlockSize = 16;

    public static bool HasInstructions => X86Aes.IsSupported && Pclmulqdq.IsSupported && Ssse3.IsSupported;

    // Only where the instructions are missing.
    private readonly AesGcm? _platform;
    // The expanded key, and the hash key H = E(0) with its bytes reversed as the multiply wants them; none without the instructions.
    private readonly Vector128<byte>[] _roundKeys;
    private Vector128<byte> _hashKey;

    public AesGcmSealer(ReadOnlySpan<byte> key)
    {
        if (key.Length != KeySize) throw new ArgumentException($"the key must be {KeySize} bytes", nameof(key));
        if (!HasInstructions)
        {
            _platform = new AesGcm(key, TagSize);
            _roundKeys = [];
            return;
        }
        _roundKeys = ExpandKey(key);
        _hashKey = Reversed(Encrypt(Vector128<byte>.Zero));
    }

    /// <summary>Seals <paramref name="plain"/> into <paramref name="cipher"/>, of the same length, and <paramref name="tag"/>, as <see cref="AesGcm.Encrypt(ReadOnlySpan{byte}, ReadOnlySpan{byte}, Span{byte}, Span{byte}, ReadOnlySpan{byte})"/> does.</summary>
    public void Seal(ReadOnlySpan<byte> nonce, ReadOnlySpan<byte> plain, Span<byte> cipher, Span<byte> tag, ReadOnlySpan<byte> associatedData)
    {
        if (_platform is not null)
        {
            _platform.Encrypt(nonce, plain, cipher, tag, associatedData);
            return;
        }
        CheckLengths(nonce, plain, cipher, tag);
        Crypt(nonce, plain, cipher, associatedData, sealing: true).CopyTo(tag);
    }

    /// <summary>
    /// Opens what <see cref="Seal"/> or <see cref="AesGcm"/> sealed; a tag that does not match throws
    /// <see cref="AuthenticationTagMismatchException"/> and leaves <paramref name="plain"/> zeroed.
    /// </summary>
    public void Open(ReadOnlySpan<byte> nonce, ReadOnlySpan<byte> cipher, ReadOnlySpan<byte> tag, Span<byte> plain, ReadOnlySpan<byte> associatedData)
    {
        if (_platform is not null)
        {
            _platform.Decrypt(nonce, cipher, tag, plain, associatedData);
            return;
        }
        CheckLengths(nonce, cipher, plain, tag);
        Span<byte> expected = stackalloc byte[TagSize];
        Crypt(nonce, cipher, plain, associatedData, sealing: false).CopyTo(expected);
        if (CryptographicOperations.FixedTimeEquals(expected, tag)) return;
        CryptographicOperations.ZeroMemory(plain);
        throw new AuthenticationTagMismatchException();
    }

    private static void CheckLengths(ReadOnlySpan<byte> nonce, ReadOnlySpan<byte> input, ReadOnlySpan<byte> output, ReadOnlySpan<byte> tag)
    {
        if (nonce.Length != NonceSize || tag.Length != TagSize || output.Length != input.Length)
            throw new ArgumentException("the nonce, the tag or the output has the wrong length");
    }

    /// <summary>Counter mode over <paramref name="input"/> into <paramref name="output"/>, and the tag of the ciphertext, whichever of the two it is.</summary>
    private Vector128<byte> Crypt(ReadOnlySpan<byte> nonce, ReadOnlySpan<byte> input, Span<byte> output, ReadOnlySpan<byte> associatedData, bool sealing)
    {
        // J0 = nonce | 1 masks the tag; the text's counter blocks start at J0 + 1.
        Span<byte> counter = stackalloc byte[BlockSize];
        nonce.CopyTo(counter);
        BinaryPrimitives.WriteUInt32BigEndian(counter[NonceSize..], 1);
        var tagMask = Encrypt(Vector128.Create((ReadOnlySpan<byte>)counter));

        var hash = Absorb(Vector128<byte>.Zero, associatedData);
        Span<byte> block = stackalloc byte[BlockSize];
        for (var offset = 0; offset < input.Length; offset += BlockSize)
        {
            BinaryPrimitives.WriteUInt32BigEndian(counter[NonceSize..], BinaryPrimitives.ReadUInt32BigEndian(counter[NonceSize..]) + 1);
            var keystream = Encrypt(Vector128.Create((ReadOnlySpan<byte>)counter));
            var length = Math.Min(BlockSize, input.Length - offset);
            block.Clear();
            input.Slice(offset, length).CopyTo(block);
            var given = Vector128.Create((ReadOnlySpan<byte>)block);
            (given ^ keystream).CopyTo(block);
            block[..length].CopyTo(output.Slice(offset, length));
            block[length..].Clear();
            // The ciphertext is hashed padded with zeros: the output when sealing, the input when opening.
            hash = Multiply(hash ^ Reversed(sealing ? Vector128.Create((ReadOnlySpan<byte>)block) : given), _hashKey);
        }
        // The lengths block, in bits, already in the reversed order the multiply works in.
        var lengths = Vector128.Create((ulong)input.Length * 8, (ulong)associatedData.Length * 8).AsByte();
        hash = Multiply(hash ^ lengths, _hashKey);
        return Reversed(hash) ^ tagMask;
    }

    public void Dispose()
    {
        _platform?.Dispose();
        Array.Clear(_roundKeys);
        _hashKey = default;
    }

    private Vector128<byte> Absorb(Vector128<byte> hash, ReadOnlySpan<byte> data)
    {
        Span<byte> block = stackalloc byte[BlockSize];
        for (var offset = 0; offset < data.Length; offset += BlockSize)
        {
            var length = Math.Min(BlockSize, data.Length - offset);
            block.Clear();
            data.Slice(offset, length).CopyTo(block);
            hash = Multiply(hash ^ Reversed(Vector128.Create((ReadOnlySpan<byte>)block)), _hashKey);
        }
        return hash;
    }

    private Vector128<byte> Encrypt(Vector128<byte> block)
    {
        var keys = _roundKeys;
        var state = block ^ keys[0];
        for (var round = 1; round < Rounds; round++) state = X86Aes.Encrypt(state, keys[round]);
        return X86Aes.EncryptLast(state, keys[Rounds]);
    }

    private static Vector128<byte> Reversed(Vector128<byte> block) =>
        Ssse3.Shuffle(block, Vector128.Create((byte)15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0));

    /// <summary>
    /// The product in GCM's field of two byte-reversed blocks: the 256-bit carry-less product, shifted
    /// one bit for the field's reflected bit order, then reduced by x^128 + x^7 + x^2 + x + 1.
    /// </summary>
    private static Vector128<byte> Multiply(Vector128<byte> a, Vector128<byte> b)
    {
        var x = a.AsUInt64();
        var y = b.AsUInt64();
        var low = Pclmulqdq.CarrylessMultiply(x, y, 0x00).AsUInt32();
        var middle = (Pclmulqdq.CarrylessMultiply(x, y, 0x10) ^ Pclmulqdq.CarrylessMultiply(x, y, 0x01)).AsUInt32();
        var high = Pclmulqdq.CarrylessMultiply(x, y, 0x11).AsUInt32();
        low ^= Sse2.ShiftLeftLogical128BitLane(middle, 8);
        high ^= Sse2.ShiftRightLogical128BitLane(middle, 8);

        // The 256 bits one to the left.
        var lowCarry = Sse2.ShiftRightLogical(low, 31);
        var highCarry = Sse2.ShiftRightLogical(high, 31);
        low = Sse2.ShiftLeftLogical(low, 1);
        high = Sse2.ShiftLeftLogical(high, 1);
        var across = Sse2.ShiftRightLogical128BitLane(lowCarry, 12);
        highCarry = Sse2.ShiftLeftLogical128BitLane(highCarry, 4);
        lowCarry = Sse2.ShiftLeftLogical128BitLane(lowCarry, 4);
        low |= lowCarry;
        high |= highCarry | across;

        // Reduction of the low half into the high half.
        var folded = Sse2.ShiftLeftLogical(low, 31) ^ Sse2.ShiftLeftLogical(low, 30) ^ Sse2.ShiftLeftLogical(low, 25);
        var foldedHigh = Sse2.ShiftRightLogical128BitLane(folded, 4);
        low ^= Sse2.ShiftLeftLogical128BitLane(folded, 12);
        var shifted = Sse2.ShiftRightLogical(low, 1) ^ Sse2.ShiftRightLogical(low, 2) ^ Sse2.ShiftRightLogical(low, 7) ^ foldedHigh;
        return (high ^ low ^ shifted).AsByte();
    }

    // The AES-256 key schedule, each step's substitution done by the key-generation assist instruction
    // (written out, as the instruction takes its round constant as an immediate).
    private static Vector128<byte>[] ExpandKey(ReadOnlySpan<byte> key)
    {
        var even = Vector128.Create(key[..BlockSize]);
        var odd = Vector128.Create(key[BlockSize..]);
        var keys = new Vector128<byte>[Rounds + 1];
        keys[0] = even;
        keys[1] = odd;
        keys[2] = even = NextEven(even, X86Aes.KeygenAssist(odd, 0x01));
        keys[3] = odd = NextOdd(odd, even);
        keys[4] = even = NextEven(even, X86Aes.KeygenAssist(odd, 0x02));
        keys[5] = odd = NextOdd(odd, even);
        keys[6] = even = NextEven(even, X86Aes.KeygenAssist(odd, 0x04));
        keys[7] = odd = NextOdd(odd, even);
        keys[8] = even = NextEven(even, X86Aes.KeygenAssist(odd, 0x08));
        keys[9] = odd = NextOdd(odd, even);
        keys[10] = even = NextEven(even, X86Aes.KeygenAssist(odd, 0x10));
        keys[11] = odd = NextOdd(odd, even);
        keys[12] = even = NextEven(even, X86Aes.KeygenAssist(odd, 0x20));
        keys[13] = odd = NextOdd(odd, even);
        keys[14] = NextEven(even, X86Aes.KeygenAssist(odd, 0x40));
        return keys;
    }

    // The last word of the odd key, rotated, substituted and with the round constant, over the even key's words.
    private static Vector128<byte> NextEven(Vector128<byte> even, Vector128<byte> assisted) =>
        SpreadWords(even) ^ Sse2.Shuffle(assisted.AsUInt32(), 0xff).AsByte();

    // The last word of the new even key, substituted only, over the odd key's words.
    private static Vector128<byte> NextOdd(Vector128<byte> odd, Vector128<byte> even) =>
        SpreadWords(odd) ^ Sse2.Shuffle(X86Aes.KeygenAssist(even, 0).AsUInt32(), 0xaa).AsByte();

    // Each word XORed with every word before it, as the schedule chains them.
    private static Vector128<byte> SpreadWords(Vector128<byte> words)
    {
        words ^= Sse2.ShiftLeftLogical128BitLane(words, 4);
        return words ^ Sse2.ShiftLeftLogical128BitLane(words, 8);
    }
}
