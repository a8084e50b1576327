using DoorGuard.Engine;

namespace DoorGuard.Captions;

/// <summary>Keeps the text label beside it in the current language, also when the language changes while it is shown.</summary>
public sealed class LocalizedText : Component
{
    public Caption? Caption;
    private Text? _text;
    private Action? _refresh;

    /// <summary>Makes <paramref name="label"/> show <paramref name="caption"/> in the current language from now on.</summary>
    public static Text Bind(Text label, Caption caption)
    {
        label.Value = Localization.Text(caption);
        label.GameObject.Add(new LocalizedText { Caption = caption });
        return label;
    }

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _refresh = Refresh;
    }

    protected override void OnEnable()
    {
        Refresh();
        Localization.Changed += _refresh;
    }

    protected override void OnDisable() => Localization.Changed -= _refresh;

    private void Refresh()
    {
        if (_text is not null && Caption is not null) _text.Value = Localization.Text(Caption);
    }
}
