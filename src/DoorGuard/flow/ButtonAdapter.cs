using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>Space swaps two sets of buttons, paired by index: each press shows the other set.</summary>
public sealed class ButtonAdapter : Component
{
    public GameObject[] btns = [];
    public GameObject[] btns2 = [];
    public bool isAct;

    protected override void Update()
    {
        // The flag turns with each press only; turned every frame, a press would pick a set by the frame's parity.
        if (!Engine.Input.GetKeyDown(Key.Space)) return;
        var pairs = Math.Min(btns.Length, btns2.Length);
        for (var i = 0; i < pairs; i++)
        {
            btns2[i].SetActive(isAct);
            btns[i].SetActive(!isAct);
        }
        isAct = !isAct;
    }
}
