using DoorGuard.Engine;
using DoorGuard.Settings;

namespace DoorGuard.Ui;

/// <summary>A click that shows one panel, hides another, moves the selection, and gives or takes the feedback keyboard.</summary>
public sealed class ShowPanelButton : Component, IPointerClickHandler
{
    public UiPanel? Show;
    public UiPanel? Hide;
    public bool SetSelected;
    public GameObject? NewSelected;
    public bool ShowKeyboard;
    public bool HideKeyboard;
    /// <summary>The field the keyboard types into when this click opens it.</summary>
    public TextEntry? Entry;

    public void OnPointerClick()
    {
        Show?.Show();
        Hide?.Hide();
        if (SetSelected) Engine.Ui.Selected = NewSelected;
        // A field that lost the keyboard some other way (its panel closed) may have it again.
        if (ShowKeyboard && SettingsPanel.Keyboard is not { IsOpen: true } && Entry is not null)
        {
            Entry.Open();
            SettingsPanel.Keyboard = Entry;
        }
        if (HideKeyboard && SettingsPanel.Keyboard is not null) SettingsPanel.CloseKeyboard();
    }
}
