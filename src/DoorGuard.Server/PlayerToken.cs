using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace DoorGuard.Server;

/// <summary>
/// A token is "id.secret": the id finds the player's stored hash in one look-up, and the 256-bit random
/// secret is compared, hashed, in fixed time. Only the SHA-256 of the secret is ever stored.
/// </summary>
public static class PlayerToken
{
    private const int SecretBytes = 32;

    public static (string Token, byte[] Hash) Issue(string id)
    {
        var secret = RandomNumberGenerator.GetBytes(SecretBytes);
        return ($"{id}.{Base64Url.EncodeToString(secret)}", SHA256.HashData(secret));
    }

    /// <summary>The id and the hash of the secret of an "Authorization: Bearer" header, or null when it is no such token.</summary>
    public static (string Id, byte[] Hash)? Read(string? authorization)
    {
        const string scheme = "Bearer ";
        if (authorization is null || !authorization.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) return null;
        var token = authorization.AsSpan(scheme.Length).Trim();
        var dot = token.IndexOf('.');
        if (dot < 0 || !PlayerId.IsWellFormed(token[..dot])) return null;
        var encoded = token[(dot + 1)..];
        Span<byte> secret = stackalloc byte[SecretBytes];
        try
        {
            if (Base64Url.GetMaxDecodedLength(encoded.Length) < SecretBytes
                || !Base64Url.TryDecodeFromChars(encoded, secret, out var written) || written != SecretBytes)
                return null;
        }
        catch (FormatException)
        {
            // Some last characters with stray low bits are refused by a throw, not by a false.
            return null;
        }
        // The last character carries bits the decoder drops: only the one spelling the token was issued in counts.
        Span<char> canonical = stackalloc char[Base64Url.GetEncodedLength(SecretBytes)];
        if (!Base64Url.TryEncodeToChars(secret, canonical, out var length) || !encoded.SequenceEqual(canonical[..length])) return null;
        return (token[..dot].ToString(), SHA256.HashData(secret));
    }

    public static bool Matches(byte[] presented, byte[]? stored) =>
        stored is { Length: SHA256.HashSizeInBytes } && CryptographicOperations.FixedTimeEquals(presented, stored);
}
