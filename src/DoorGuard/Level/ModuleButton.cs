using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>A module's button in the level: a press fits the module with this id.</summary>
public sealed class ModuleButton : Component, IPointerDownHandler
{
    public LevelInterface? Gui;
    public string Id = "";

    public void OnPointerDown()
    {
        if (Gui is null) return;
        Gui.OnPointerDownDelegate(Engine.Input.PointerPosition, Id);
    }
}
