using System.Security.Cryptography;

namespace DoorGuard.Server;

/// <summary>
/// The short code a player reads out to a friend: eight characters without look-alikes (no 0/O, 1/I),
/// apart from the id so that a name on the board is not yet an invitation.
/// </summary>
public static class FriendCode
{
    private const string Alphabet = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    private const int Length = 8;

    public static string New() => RandomNumberGenerator.GetString(Alphabet, Length);

    /// <summary>The code as stored, or null: case, spaces and dashes as a person types them are forgiven.</summary>
    public static string? Normalize(string? typed)
    {
        if (typed is null || typed.Length > 2 * Length) return null;
        var code = string.Concat(typed.Where(c => c is not (' ' or '-')).Select(char.ToUpperInvariant));
        return code.Length == Length && code.All(Alphabet.Contains) ? code : null;
    }
}
