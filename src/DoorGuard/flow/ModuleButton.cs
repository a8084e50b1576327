using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>A module's button in the level: a press fits the module with this id.</summary>
public sealed class ModuleButton : Component, IPointerDownHandler
{
    public Game_UI_Controller? gui;
    public string id = "";

    public void OnPointerDown()
    {
        if (gui is null) return;
        gui.OnPointerDownDelegate(Engine.Input.PointerPosition, id);
    }
}
