namespace DoorGuard.Engine;

/// <summary>A clickable element: runs its listeners when clicked while interactable.</summary>
public sealed class Button : Component, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;
    public UiEvent OnClick { get; } = new();

    /// <summary>Interactable itself and in every enclosing canvas group.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    public void OnPointerClick()
    {
        if (!IsInteractable()) return;
        Engine.Ui.Selected = GameObject;
        OnClick.Invoke();
    }
}
