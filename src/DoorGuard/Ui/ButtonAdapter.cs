using DoorGuard.Engine;

namespace DoorGuard.Ui;

/// <summary>Space swaps two sets of buttons, paired by index: each press shows the other set.</summary>
public sealed class ButtonAdapter : Component
{
    public GameObject[] Buttons = [];
    public GameObject[] OtherButtons = [];
    public bool IsShowingOther;

    protected override void Update()
    {
        // The flag turns with each press only; turned every frame, a press would pick a set by the frame's parity.
        if (!Engine.Input.Pressed(InputAction.Confirm)) return;
        var pairs = Math.Min(Buttons.Length, OtherButtons.Length);
        for (var i = 0; i < pairs; i++)
        {
            OtherButtons[i].SetActive(IsShowingOther);
            Buttons[i].SetActive(!IsShowingOther);
        }
        IsShowingOther = !IsShowingOther;
    }
}
