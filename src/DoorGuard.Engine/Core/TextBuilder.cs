using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace DoorGuard.Engine;

/// <summary>
/// Formats an interpolated string, or a caption with one "{0}" placeholder, into a pooled buffer instead of
/// a new string, so a counter or a log line changing every frame allocates nothing. Numbers are written as
/// the invariant culture writes them, as <c>string.Create(CultureInfo.InvariantCulture, …)</c> would.
/// Whoever takes the text calls <see cref="Release"/> once done with it.
/// </summary>
[InterpolatedStringHandler]
public ref struct TextBuilder
{
    private const int MinimumLength = 128;

    private char[] _buffer;
    private int _length;

    public TextBuilder(int literalLength, int formattedCount)
    {
        _buffer = ArrayPool<char>.Shared.Rent(Math.Max(MinimumLength, literalLength + formattedCount * 16));
        _length = 0;
    }

    public readonly ReadOnlySpan<char> Text => _buffer.AsSpan(0, _length);

    public void AppendLiteral(string value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(string? value) => AppendFormatted(value.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> value)
    {
        Reserve(value.Length);
        value.CopyTo(_buffer.AsSpan(_length));
        _length += value.Length;
    }

    // A number goes to its own TryFormat through the constraint: never boxed, optimised code or not.
    public void AppendFormatted<T>(T value, string? format = null) where T : ISpanFormattable => Append(value, format);

    /// <summary>Anything else: its text as it gives it, formatted when it can be.</summary>
    public void AppendFormatted(object? value, string? format = null) =>
        AppendFormatted(value is IFormattable formattable ? formattable.ToString(format, CultureInfo.InvariantCulture) : value?.ToString());

    /// <summary>Writes <paramref name="pattern"/> with its "{0}" or "{0:format}" placeholder standing for <paramref name="value"/>.</summary>
    public void AppendPattern<T>(string pattern, T value) where T : ISpanFormattable
    {
        var text = pattern.AsSpan();
        var open = text.IndexOf("{0", StringComparison.Ordinal);
        var close = open < 0 ? -1 : text[open..].IndexOf('}');
        if (close < 0)
        {
            AppendFormatted(text);
            return;
        }
        var placeholder = text.Slice(open + 2, close - 2);
        AppendFormatted(text[..open]);
        Append(value, placeholder.StartsWith(':') ? placeholder[1..] : default);
        AppendFormatted(text[(open + close + 1)..]);
    }

    public void Release()
    {
        var buffer = _buffer;
        _buffer = [];
        _length = 0;
        if (buffer.Length > 0) ArrayPool<char>.Shared.Return(buffer);
    }

    private void Append<T>(T value, ReadOnlySpan<char> format) where T : ISpanFormattable
    {
        int written;
        while (!value.TryFormat(_buffer.AsSpan(_length), out written, format, CultureInfo.InvariantCulture)) Reserve(_buffer.Length);
        _length += written;
    }

    private void Reserve(int more)
    {
        if (_length + more <= _buffer.Length) return;
        var larger = ArrayPool<char>.Shared.Rent(Math.Max(_buffer.Length * 2, _length + more));
        Text.CopyTo(larger);
        ArrayPool<char>.Shared.Return(_buffer);
        _buffer = larger;
    }
}
