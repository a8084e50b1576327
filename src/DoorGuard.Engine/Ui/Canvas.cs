namespace DoorGuard.Engine;

/// <summary>The root of an interface tree on the reference canvas; higher sorting orders are drawn on top.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    protected override void OnEnable() => Engine.Ui.Add(this);
    protected override void OnDisable() => Engine.Ui.Remove(this);
}
