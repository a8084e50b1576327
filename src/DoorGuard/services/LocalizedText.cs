using DoorGuard.Platform;

namespace DoorGuard.Services;

/// <summary>Keeps the text label beside it in the current language, also when the language changes while it is shown.</summary>
public sealed class LocalizedText : Component
{
    public Caption? caption;
    private Text? _text;
    private Action? _refresh;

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
        if (_text is not null && caption is not null) _text.Value = Localization.Text(caption);
    }
}
