using DoorGuard.Platform;
using DoorGuard.Services;

namespace DoorGuard.Flow;

/// <summary>A click that shows one panel, hides another, moves the selection, and gives or takes the feedback keyboard.</summary>
public sealed class ShowCanvasBtn : Component, IPointerClickHandler
{
    public GameObject? Show;
    public GameObject? Hide;
    public bool SetSelected;
    public GameObject? newSelected;
    public bool ShowKeyboard;
    public bool HideKeyboard;
    /// <summary>The field the keyboard types into when this click opens it.</summary>
    public TextEntry? Entry;

    public void OnPointerClick()
    {
        if (Show is not null) ExtensionTools.ShowCanvasGroup(Show, true, null, true);
        if (Hide is not null) ExtensionTools.ShowCanvasGroup(Hide, false, null, true);
        if (SetSelected) Engine.Ui.Selected = newSelected;
        // A field that lost the keyboard some other way (its panel closed) may have it again.
        if (ShowKeyboard && Settings_Menu.keyboard is not { IsOpen: true } && Entry is not null)
        {
            Entry.Open();
            Settings_Menu.keyboard = Entry;
        }
        if (HideKeyboard && Settings_Menu.keyboard is not null) Settings_Menu.CloseKeyboard();
    }
}
