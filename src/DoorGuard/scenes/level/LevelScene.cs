using DoorGuard.Flow;
using DoorGuard.Level;

namespace DoorGuard.Scenes.Level;

/// <summary>The handles a level scene's builder wired, for whatever is fitted onto the scene next.</summary>
public sealed record LevelScene(
    GameController Controller,
    Character_Spawner_new Spawner,
    Character_Queue Queue,
    Doors_Controller Door,
    Door_Bonus_System Modules,
    TargetPersonDisplay Display,
    LevelHud Hud,
    BlackScreenController Cover);
