using DoorGuard.Engine;

namespace DoorGuard.Ui;

/// <summary>A key that stands for a button plays the button's effect too, so a verdict by arrow key looks like a press.</summary>
public sealed class KeyPlaysEffect : Component
{
    public InputAction Action;
    public ButtonEffect? Effect;

    protected override void Update()
    {
        if (Effect is null || !Engine.Input.Pressed(Action)) return;
        if (GetComponent<Button>() is { } button && !button.IsInteractable()) return;
        Effect.Play();
    }
}
