namespace DoorGuard.Flow;

/// <summary>A shared effect record: every component that takes this preset plays the one <see cref="data"/>.</summary>
public sealed class TweenBtnPreset
{
    /// <summary>Marks a preset not to be edited; nothing reads it at run time.</summary>
    public bool Protected;
    public TweenBtn.Data data = new();
}
