using DoorGuard.Engine;

namespace DoorGuard.Ui;

public sealed partial class ButtonEffect
{
    /// <summary>Which effects play; tested with <see cref="PanelFade.Contains"/>. Position shares the bit of Rotate, so either plays both.</summary>
    [Flags]
    public enum EffectType
    {
        Color = 1,
        Rotate = 2,
        Scale = 4,
        Sound = 8,
        Position = 50,
    }
}
