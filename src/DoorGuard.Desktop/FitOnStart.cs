using DoorGuard.Level;
using DoorGuard.Platform;

namespace DoorGuard.Desktop;

/// <summary>--fit: every level scene opens with the door module fitted for good, to look at its parts.</summary>
public static class FitOnStart
{
    public static readonly string[] Ids = [Economy.Keys.MODULE_1, Economy.Keys.MODULE_2, Economy.Keys.MODULE_3, Economy.Keys.MODULE_4];

    public static void Attach(Engine engine, string id) => engine.Scenes.ActiveSceneChanged += (_, _) =>
    {
        if (GameObject.Find("Door")?.GetComponent<Door_Bonus_System>() is not { } modules) return;
        modules.godMode = true;
        modules.ActivateID(id);
    };
}
