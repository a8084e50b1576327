using DoorGuard.Engine;

namespace DoorGuard.Captions;

/// <summary>The language panel's choice: switches the language at once and marks the one spoken.</summary>
public sealed class LanguageChoice : Component
{
    /// <summary>The mark beside each language, in the order of <see cref="Language"/>.</summary>
    public GameObject?[] Marks = [];
    private Action? _refresh;

    protected override void Awake() => _refresh = Refresh;

    protected override void OnEnable()
    {
        Refresh();
        Localization.Changed += _refresh;
    }

    protected override void OnDisable() => Localization.Changed -= _refresh;

    public void Choose(Language language) => Localization.Set(language);

    private void Refresh()
    {
        for (var i = 0; i < Marks.Length; i++) Marks[i]?.SetActive(i == (int)Localization.Current);
    }
}
