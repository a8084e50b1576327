namespace DoorGuard.Engine;

/// <summary>
/// A value on its way into a table, an integer, a text or bytes, carried without boxing or copying;
/// only a value that must wait in memory (a failed write, a group not yet committed) becomes an object.
/// </summary>
internal readonly ref struct StoredValue
{
    private readonly long _number;
    private readonly string? _text;
    private readonly ReadOnlySpan<byte> _bytes;
    private readonly bool _isBytes;

    public StoredValue(long number) => _number = number;

    public StoredValue(string text) => _text = text;

    public StoredValue(ReadOnlySpan<byte> bytes)
    {
        _bytes = bytes;
        _isBytes = true;
    }

    /// <summary>A value kept by <see cref="ToHeld"/>, to be written again.</summary>
    public static StoredValue FromHeld(object held) => held switch
    {
        string text => new StoredValue(text),
        byte[] bytes => new StoredValue(bytes),
        _ => new StoredValue((long)held),
    };

    public void BindTo(SqliteStatement statement, int index)
    {
        if (_text is not null) statement.Bind(index, _text);
        else if (_isBytes) statement.Bind(index, _bytes);
        else statement.Bind(index, _number);
    }

    /// <summary>The value as a read from the file gives it back; bytes are copied, as the caller may reuse its buffer.</summary>
    public object ToHeld() => _text ?? (_isBytes ? _bytes.ToArray() : (object)_number);
}
