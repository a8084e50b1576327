namespace DoorGuard.Engine;

/// <summary>
/// A field the player types into with the physical keyboard, standing where a phone would show its
/// on-screen keyboard. While it is open it takes the characters typed each frame, Backspace removes
/// the last one, Enter starts a new line, and its label shows the text with a blinking caret.
/// </summary>
public sealed class TextEntry : Component, IPointerClickHandler
{
    public const char Caret = '|';
    public const float CaretBlinkSeconds = 0.5f;

    private string _value = "";
    private string _withCaret = Caret.ToString();

    /// <summary>The label that shows the text.</summary>
    public Text? Label { get; set; }
    /// <summary>Shown while the field is empty and closed; read each time it is shown, so it can follow the language.</summary>
    public Func<string> Placeholder { get; set; } = static () => "";
    public int MaxLength { get; set; } = 500;
    public bool Multiline { get; set; } = true;

    public string Value
    {
        get => _value;
        set
        {
            _value = value.Length > MaxLength ? value[..MaxLength] : value;
            _withCaret = _value + Caret;
            Show();
        }
    }

    public bool IsOpen => ReferenceEquals(Engine.Ui.Keyboard, this);

    /// <summary>Gives this field the keyboard; another open field closes.</summary>
    public void Open()
    {
        Engine.Ui.Keyboard = this;
        Show();
    }

    public void Close()
    {
        if (!IsOpen) return;
        Engine.Ui.Keyboard = null;
        Show();
    }

    public void OnPointerClick()
    {
        if (IsActiveAndEnabled) Open();
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => Close();

    protected override void Update()
    {
        if (!IsOpen) return;
        var input = Engine.Input;
        var text = _value;
        var spaced = false;
        for (var i = 0; i < input.TypedCount; i++)
        {
            var typed = input.TypedAt(i);
            spaced |= typed == ' ';
            if (!char.IsControl(typed) && !char.IsSurrogate(typed) && text.Length < MaxLength) text += typed;
        }
        // The space bar is a Confirm key too: a Confirm that typed a space is that bar, not Enter.
        if (Multiline && input.Pressed(InputAction.Confirm) && !spaced && text.Length < MaxLength) text += '\n';
        if (input.Pressed(InputAction.Erase) && text.Length > 0) text = text[..^1];
        if (!ReferenceEquals(text, _value)) Value = text;
        else Show();
    }

    private void Show()
    {
        if (Label is null || GameObject is null) return;
        if (!IsOpen)
        {
            Label.Value = _value.Length == 0 ? Placeholder() : _value;
            return;
        }
        // Whole blink periods of real time since start-up, so the caret blinks in a paused game too.
        var caretShown = (long)(Engine.Clock.RealtimeSinceStartup / CaretBlinkSeconds) % 2 == 0;
        Label.Value = caretShown ? _withCaret : _value;
    }
}
