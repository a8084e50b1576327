namespace DoorGuard.Captions;

/// <summary>One caption the player reads, in every language the game speaks.</summary>
public sealed record Caption(string English, string Russian)
{
    public string In(Language language) => language == Language.Russian ? Russian : English;

    /// <summary>Text that reads the same in every language: a number, a sign, a name.</summary>
    public static Caption Same(string text) => new(text, text);
}
