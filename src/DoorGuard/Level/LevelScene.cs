using DoorGuard.Flow;

namespace DoorGuard.Level;

/// <summary>The handles a level scene's builder wired, for whatever is fitted onto the scene next.</summary>
public sealed record LevelScene(
    LevelController Controller,
    PersonSpawner Spawner,
    PersonQueue Queue,
    Door Door,
    DoorModules Modules,
    TargetPersonDisplay Display,
    LevelHud Hud,
    BlackScreenController Cover);
