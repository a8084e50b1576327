using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>A key that stands for a button plays the button's effect too, so a verdict by arrow key looks like a press.</summary>
public sealed class KeyPlaysEffect : Component
{
    public Key key;
    public TweenBtn? effect;

    protected override void Update()
    {
        if (effect is null || !Engine.Input.GetKeyDown(key)) return;
        if (GetComponent<Button>() is { } button && !button.IsInteractable()) return;
        effect.Play();
    }
}
