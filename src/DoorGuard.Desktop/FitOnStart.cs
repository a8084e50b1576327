using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Desktop;

/// <summary>--fit: every level scene opens with the door module fitted for good, to look at its parts.</summary>
public static class FitOnStart
{
    public static readonly string[] Ids = [.. DoorModuleTable.All.Select(module => module.Id)];

    public static void Attach(GameEngine engine, string id) => engine.Scenes.ActiveSceneChanged += (_, _) =>
    {
        if (GameObject.Find("Door")?.GetComponent<DoorModules>() is not { } modules) return;
        modules.GodMode = true;
        modules.ActivateID(id);
    };
}
