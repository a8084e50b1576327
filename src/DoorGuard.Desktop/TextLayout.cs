using System.Text;

namespace DoorGuard.Desktop;

/// <summary>
/// A label broken into lines and encoded for Raylib once, reused every frame until the text,
/// its size or its wrap width changes. Sizes are in canvas units, so a window resize keeps the layout.
/// The line buffers are kept and refilled, so a counter changing its number allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line pitch as a multiple of the letter height.</summary>
    public const float LineHeight = 1.15f;
    /// <summary>A wrap width this close to the last is the same: a growing button's caption, scaled back, wavers in its last digits.</summary>
    private const float WrapSlack = 0.01f;
    /// <summary>Room a line buffer (and the kept text) starts with, so a number gaining a digit still fits.</summary>
    private const int MinimumBytes = 32;

    // Only the first Count are in use; the rest wait to be refilled.
    private readonly List<byte[]> _lines = [];
    private readonly List<float> _widths = [];
    private char[] _value = [];
    private int _valueLength;
    private byte[] _candidate = [];
    private float _fontSize = -1f;
    private float _wrapWidth = -1f;

    /// <summary>How many lines the text has.</summary>
    public int Count { get; private set; }
    /// <summary>Line <paramref name="index"/> as null-terminated UTF-8; the buffer may run on past the terminator.</summary>
    public byte[] Line(int index) => _lines[index];
    /// <summary>Width of line <paramref name="index"/> in canvas units.</summary>
    public float Width(int index) => _widths[index];
    /// <summary>Frame on which the label was last drawn, so labels of destroyed objects can be dropped.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>Re-lays the text when anything it depends on changed; <paramref name="wrapWidth"/> 0 means no wrapping.</summary>
    public void Update(ReadOnlySpan<char> value, float fontSize, float wrapWidth, Func<byte[], float> unitWidth)
    {
        var kept = _value.AsSpan(0, _valueLength);
        if (fontSize == _fontSize && MathF.Abs(wrapWidth - _wrapWidth) <= WrapSlack && value.SequenceEqual(kept)) return;
        if (value.Length > _value.Length) _value = new char[Math.Max(MinimumBytes, value.Length)];
        value.CopyTo(_value);
        _valueLength = value.Length;
        _fontSize = fontSize;
        _wrapWidth = wrapWidth;
        Count = 0;
        _widths.Clear();
        var rest = value;
        for (var end = rest.IndexOf('\n'); end >= 0; end = rest.IndexOf('\n'))
        {
            Break(rest[..end], unitWidth);
            rest = rest[(end + 1)..];
        }
        Break(rest, unitWidth);
    }

    /// <summary>The byte count of null-terminated UTF-8 before its terminator.</summary>
    public static int Length(byte[] utf8)
    {
        var end = Array.IndexOf(utf8, (byte)0);
        return end < 0 ? utf8.Length : end;
    }

    // Lines are slices of the paragraph: its words, split at single spaces, join back to the same characters.
    private void Break(ReadOnlySpan<char> paragraph, Func<byte[], float> unitWidth)
    {
        if (_wrapWidth <= 0f)
        {
            Add(paragraph, unitWidth);
            return;
        }
        var (start, end) = (0, 0);
        for (var word = 0; word <= paragraph.Length;)
        {
            var space = paragraph[word..].IndexOf(' ');
            var wordEnd = space < 0 ? paragraph.Length : word + space;
            if (end == start) start = word;
            else if (unitWidth(Encode(paragraph[start..wordEnd], ref _candidate)) * _fontSize > _wrapWidth)
            {
                Add(paragraph[start..end], unitWidth);
                start = word;
            }
            end = wordEnd;
            word = wordEnd + 1;
        }
        Add(paragraph[start..end], unitWidth);
    }

    private void Add(ReadOnlySpan<char> line, Func<byte[], float> unitWidth)
    {
        if (Count == _lines.Count) _lines.Add([]);
        var buffer = _lines[Count];
        Encode(line, ref buffer);
        _lines[Count++] = buffer;
        _widths.Add(unitWidth(buffer) * _fontSize);
    }

    /// <summary>Null-terminated UTF-8, as Raylib reads it, into the buffer, grown when it is too small.</summary>
    private static byte[] Encode(ReadOnlySpan<char> text, ref byte[] buffer)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        if (buffer.Length <= length) buffer = new byte[Math.Max(MinimumBytes, length + 1)];
        Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        return buffer;
    }
}
