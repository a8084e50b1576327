using System.Text;

namespace DoorGuard.Desktop;

/// <summary>
/// A label broken into lines and encoded for Raylib once, reused every frame until the text,
/// its size or its wrap width changes. Sizes are in canvas units, so a window resize keeps the layout.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line pitch as a multiple of the letter height.</summary>
    public const float LineHeight = 1.15f;
    /// <summary>A wrap width this close to the last is the same: a growing button's caption, scaled back, wavers in its last digits.</summary>
    private const float WrapSlack = 0.01f;

    private readonly List<byte[]> _lines = [];
    private readonly List<float> _widths = [];
    private string _value = "";
    private float _fontSize = -1f;
    private float _wrapWidth = -1f;

    public IReadOnlyList<byte[]> Lines => _lines;
    /// <summary>Width of each line in canvas units.</summary>
    public IReadOnlyList<float> Widths => _widths;
    /// <summary>Frame on which the label was last drawn, so labels of destroyed objects can be dropped.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>Re-lays the text when anything it depends on changed; <paramref name="wrapWidth"/> 0 means no wrapping.</summary>
    public void Update(string value, float fontSize, float wrapWidth, Func<byte[], float> unitWidth)
    {
        if (fontSize == _fontSize && MathF.Abs(wrapWidth - _wrapWidth) <= WrapSlack && string.Equals(value, _value, StringComparison.Ordinal)) return;
        _value = value;
        _fontSize = fontSize;
        _wrapWidth = wrapWidth;
        _lines.Clear();
        _widths.Clear();
        foreach (var paragraph in value.Split('\n')) Break(paragraph, fontSize, wrapWidth, unitWidth);
    }

    private void Break(string paragraph, float fontSize, float wrapWidth, Func<byte[], float> unitWidth)
    {
        if (wrapWidth <= 0f)
        {
            Add(paragraph, fontSize, unitWidth);
            return;
        }
        var words = paragraph.Split(' ');
        var line = new StringBuilder();
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && unitWidth(Encode(candidate)) * fontSize > wrapWidth)
            {
                Add(line.ToString(), fontSize, unitWidth);
                line.Clear().Append(word);
            }
            else
            {
                line.Clear().Append(candidate);
            }
        }
        Add(line.ToString(), fontSize, unitWidth);
    }

    private void Add(string line, float fontSize, Func<byte[], float> unitWidth)
    {
        var utf8 = Encode(line);
        _lines.Add(utf8);
        _widths.Add(unitWidth(utf8) * fontSize);
    }

    /// <summary>Null-terminated UTF-8, as Raylib reads it.</summary>
    public static byte[] Encode(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
