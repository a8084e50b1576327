namespace DoorGuard.Engine;

/// <summary>
/// A text label, vertically centred in its rectangle. Its characters are kept in a buffer of its own, so a
/// counter rewritten through <see cref="Write(ref TextBuilder)"/> changes without allocating.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>Room kept from the first write on, so a growing number never needs a larger buffer.</summary>
    private const int MinimumLength = 32;

    private char[] _chars = [];
    private int _length;
    private string? _value = "";

    public Text() => RaycastTarget = false;

    /// <summary>The text as a string; made anew only when asked for after a formatted write.</summary>
    public string Value
    {
        get => _value ??= new string(Chars);
        set
        {
            Set(value);
            _value = value;
        }
    }

    /// <summary>What is shown, without making a string of it.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    /// <summary>Shows an interpolated text, numbers as the invariant culture writes them: <c>label.Write($"{judged} / {quota}")</c>.</summary>
    public void Write(ref TextBuilder text)
    {
        try
        {
            if (Set(text.Text)) _value = null;
        }
        finally
        {
            text.Release();
        }
    }

    /// <summary>Shows a caption with its "{0}" or "{0:format}" standing for <paramref name="value"/>.</summary>
    public void Write<T>(string pattern, T value) where T : ISpanFormattable
    {
        var text = new TextBuilder(0, 0);
        text.AppendPattern(pattern, value);
        Write(ref text);
    }

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }
    /// <summary>When the lines overflow the rectangle, the last ones that fit are shown (a typed box follows its caret).</summary>
    public bool KeepEnd { get; set; }

    private bool Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars)) return false;
        if (text.Length > _chars.Length) _chars = new char[Math.Max(MinimumLength, text.Length)];
        text.CopyTo(_chars);
        _length = text.Length;
        return true;
    }
}
