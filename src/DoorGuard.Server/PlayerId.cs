/*
 * Draws player ids and checks the form of those arriving in routes and tokens, not whether the
 * player exists.
 */
using System.Security.Cryptography;

namespace DoorGuard.Server;

/// <summary>A player's public id: 64 random bits as 16 lowercase hex digits.</summary>
public static class PlayerId
{
    /// <summary>
    /// Counts hex digits, two per byte, so New draws 8 bytes.
    /// </summary>
    private const int Length = 16;

    public static string New() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Length / 2));

    public static bool IsWellFormed(ReadOnlySpan<char> id) => id.Length == Length && !id.ContainsAnyExcept(HexDigits);

    private static readonly System.Buffers.SearchValues<char> HexDigits = System.Buffers.SearchValues.Create("0123456789abcdef");
}
