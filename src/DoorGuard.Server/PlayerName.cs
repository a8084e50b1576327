namespace DoorGuard.Server;

/// <summary>Which names the board accepts: what the game's font draws and other players can read.</summary>
public static class PlayerName
{
    public const int MaxLength = 16;

    /// <summary>Null when the name is fine, else why not, for the problem's detail.</summary>
    public static string? Fault(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "a name is needed";
        if (name.Length > MaxLength) return $"a name has at most {MaxLength} characters";
        if (name[0] == ' ' || name[^1] == ' ') return "a name does not start or end with a space";
        foreach (var c in name)
            if (!Allowed(c)) return "a name has only Latin or Cyrillic letters, digits, spaces, '-' and '_'";
        return null;
    }

    private static bool Allowed(char c) =>
        char.IsAsciiLetterOrDigit(c) || c is ' ' or '-' or '_'
        // Latin-1 and Latin Extended-A letters, and Cyrillic: the ranges the game's font is loaded with.
        || (char.IsLetter(c) && (c is >= '\u00C0' and <= '\u017F' || c is >= '\u0400' and <= '\u04FF'));
}
