/*
 * Holds AesGcmSealer against published test vectors and against .NET's own AesGcm. Sealing must
 * give the same bytes as the platform cipher, and opening must restore the text or refuse input
 * that was changed. The comparison runs both ways, so data sealed by one can be opened by the
 * other. Inputs are random but come from fixed seeds, so a failing case comes back on the next
 * run.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using DoorGuard.Engine;
namespace DoorGuard.Tests.Engine.Storage;

public sealed class AesGcmSealerTests
{
    /// <summary>
    /// HasInstructions must be true on x64 and false on other processors, so the test also fails on
    /// an x64 machine where the sealer finds no instructions to use.
    /// </summary>
    [Fact]
    public void AnX64ProcessorSealsOnItsOwnInstructions()
    {
        // Otherwise every comparison below would only compare the platform cipher with itself.
        if (RuntimeInformation.ProcessArchitecture == Architecture.X64) Assert.True(AesGcmSealer.HasInstructions);
        else Assert.False(AesGcmSealer.HasInstructions);
    }

    // The AES-256 cases of the GCM paper's test vectors (13, 14 and 16).
    [Theory]
    [InlineData("0000000000000000000000000000000000000000000000000000000000000000", "000000000000000000000000", "", "", "", "530f8afbc74536b9a963b4f1c4cb738b")]
    [InlineData("0000000000000000000000000000000000000000000000000000000000000000", "000000000000000000000000", "00000000000000000000000000000000", "", "cea7403d4d606b6e074ec5d3baf39d18", "d0d1c8a799996bf0265b98b5d48ab919")]
    [InlineData("feffe9928665731c6d6a8f9467308308feffe9928665731c6d6a8f9467308308", "cafebabefacedbaddecaf888",
        "d9313225f88406e5a55909c5aff5269a86a7a9531534f7da2e4c303d8a318a721c3c0c95956809532fcf0e2449a6b525b16aedf5aa0de657ba637b39",
        "feedfacedeadbeeffeedfacedeadbeefabaddad2",
        "522dc1f099567d07f47f37a32a84427d643a8cdcbfe5c0c97598a2bd2555d1aa8cb08e48590dbb3da7b08b1056828838c5f61e6393ba7a0abcc9f662",
        "76fc6ece0f4e1768cddf8853bb2d551b")]
    public void SealsThePublishedVectors(string key, string nonce, string plain, string associatedData, string cipher, string tag)
    {
        // The last vector has 60 bytes of text, which is three full 16-byte blocks and 12 bytes
        // over, so a partly filled final block is covered too.
        using var sealer = new AesGcmSealer(Convert.FromHexString(key));
        var (sealedCipher, sealedTag) = Seal(sealer, Convert.FromHexString(nonce), Convert.FromHexString(plain), Convert.FromHexString(associatedData));

        // ToHexString writes capitals while the vectors are in small letters, hence the
        // conversion.
        Assert.Equal((cipher, tag), (Convert.ToHexString(sealedCipher).ToLowerInvariant(), Convert.ToHexString(sealedTag).ToLowerInvariant()));
    }

    [Fact]
    public void SealsAndOpensByteForByteAsThePlatformCipherDoes()
    {
        var random = new Random(20261223);
        // Each round has a fresh key and nonce, with lengths varied by the round number so that
        // the mix of cases is the same in each run.
        for (var round = 0; round < 2000; round++)
        {
            var key = Bytes(random, AesGcmSealer.KeySize);
            var nonce = Bytes(random, AesGcmSealer.NonceSize);
            // Short texts and names most of all, as the store seals them, and some across several blocks.
            var plain = Bytes(random, round % 4 == 0 ? random.Next(0, 80) : sizeof(int));
            // Even rounds use 0 to 69 random bytes and odd rounds a key name. Texts of varying
            // length, up to 79 bytes, come in each fourth round and so are paired with random
            // bytes, while names go with four-byte texts.
            var associatedData = round % 2 == 0 ? Bytes(random, random.Next(0, 70)) : Encoding.UTF8.GetBytes(KeyName(random));
            using var sealer = new AesGcmSealer(key);
            using var platform = new AesGcm(key, AesGcmSealer.TagSize);
            var expectedCipher = new byte[plain.Length];
            var expectedTag = new byte[AesGcmSealer.TagSize];
            platform.Encrypt(nonce, plain, expectedCipher, expectedTag, associatedData);

            var (cipher, tag) = Seal(sealer, nonce, plain, associatedData);

            // The message gives the round and both lengths, since a difference often depends on
            // how the data fills its blocks.
            Assert.True(expectedCipher.AsSpan().SequenceEqual(cipher) && expectedTag.AsSpan().SequenceEqual(tag),
                $"round {round}: {plain.Length} bytes under {associatedData.Length} bytes of associated data seal differently");
            var opened = new byte[plain.Length];
            // Opens what the platform cipher sealed, not the sealer's own output, so a mistake
            // made alike in Seal and Open could not cancel itself out.
            sealer.Open(nonce, expectedCipher, expectedTag, opened, associatedData);
            Assert.True(plain.AsSpan().SequenceEqual(opened), $"round {round}: {plain.Length} bytes open differently");
        }
    }

    public enum Flip { Nonce, Cipher, Tag, AssociatedData }

    [Theory]
    [InlineData(Flip.Nonce)]
    [InlineData(Flip.Cipher)]
    [InlineData(Flip.Tag)]
    [InlineData(Flip.AssociatedData)]
    public void BothCiphersOpenWhatItSealsAndNotOneFlippedBit(Flip flip)
    {
        // Each kind of flip gets its own data, and the same data in each run.
        var random = new Random((int)flip);
        var key = Bytes(random, AesGcmSealer.KeySize);
        var nonce = Bytes(random, AesGcmSealer.NonceSize);
        var plain = Bytes(random, sizeof(int));
        var associatedData = Encoding.UTF8.GetBytes("Gold");
        using var sealer = new AesGcmSealer(key);
        using var platform = new AesGcm(key, AesGcmSealer.TagSize);
        var (cipher, tag) = Seal(sealer, nonce, plain, associatedData);

        var opened = new byte[plain.Length];
        platform.Decrypt(nonce, cipher, tag, opened, associatedData);
        Assert.Equal(plain, opened);
        // Wipes the text left by the platform cipher. Otherwise the next comparison would pass
        // even if Open wrote nothing.
        Array.Clear(opened);
        sealer.Open(nonce, cipher, tag, opened, associatedData);
        Assert.Equal(plain, opened);

        var bit = random.Next(8);
        // Picks the array itself, not a copy, so the flip below changes what both ciphers are
        // given.
        var flipped = flip switch { Flip.Nonce => nonce, Flip.Cipher => cipher, Flip.Tag => tag, _ => associatedData };
        // Changes exactly one bit of one byte: bit 3, for example, is the mask 8.
        flipped[random.Next(flipped.Length)] ^= (byte)(1 << bit);
        Assert.Throws<AuthenticationTagMismatchException>(() => platform.Decrypt(nonce, cipher, tag, opened, associatedData));
        // Filled with a value other than zero, so the zeros checked below can come from nothing
        // but Open clearing the buffer when it refuses.
        opened.AsSpan().Fill(0xff);
        Assert.Throws<AuthenticationTagMismatchException>(() => sealer.Open(nonce, cipher, tag, opened, associatedData));
        Assert.Equal(new byte[plain.Length], opened);
    }

    /// <summary>
    /// GCM keeps the length of the text, so the cipher buffer is as long as the plain one and the
    /// tag goes into a buffer of its own.
    /// </summary>
    private static (byte[] Cipher, byte[] Tag) Seal(AesGcmSealer sealer, byte[] nonce, byte[] plain, byte[] associatedData)
    {
        var cipher = new byte[plain.Length];
        var tag = new byte[AesGcmSealer.TagSize];
        sealer.Seal(nonce, plain, cipher, tag, associatedData);
        return (cipher, tag);
    }

    private static byte[] Bytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Builds a name of 1 to 39 characters. The Cyrillic letters take two bytes in UTF-8 and the
    /// euro sign three, so the length in bytes often differs from the length in characters.
    /// </summary>
    private static string KeyName(Random random)
    {
        const string letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ_0123456789ёжЖ€";
        return new string(Enumerable.Range(0, random.Next(1, 40)).Select(_ => letters[random.Next(letters.Length)]).ToArray());
    }
}
