/*
 * Ties each door module's id to its captions, door tuning, gate parts and icon; InventoryManager
 * makes one owned-item counter from each row.
 */
using DoorGuard.Captions;
using DoorGuard.Level;

namespace DoorGuard.Economy;

/// <summary>Every door module, in the order of the shop and the energy panel; prices are in the shop's catalogue.</summary>
public static class DoorModuleTable
{
    /// <summary>
    /// The part builders run once, when the table is initialised, so each reader shares the same
    /// arrays. The id is also the secure-store key of the owned count.
    /// </summary>
    public static readonly DoorModule[] All =
    [
        new("module_1", Strings.Engine, Strings.EngineEffect, new(0.55f, 15f, 2f, 0.1f), "ModuleEngine", DoorModulesBuilder.Turbines(), LevelIcons.Engine, LevelIcons.EngineColor),
        new("module_2", Strings.Scanner, Strings.ScannerEffect, new(1.6f, 11f, 5f, 0.12f), "ModuleScanner", DoorModulesBuilder.ScanGate(), LevelIcons.Scanner, LevelIcons.ScannerColor),
        new("module_3", Strings.Azot, Strings.AzotEffect, new(2.5f, 12f, 1f, 0.15f), "ModuleAzot", DoorModulesBuilder.Tanks(), LevelIcons.Azot, LevelIcons.AzotColor),
        new("module_4", Strings.Reactor, Strings.ReactorEffect, new(3f, 10f, 4f, 0.3f), "ModuleReactor", DoorModulesBuilder.ReactorCore(), LevelIcons.Reactor, LevelIcons.ReactorColor),
    ];

    /// <summary>
    /// Null when no id matches exactly, case included.
    /// </summary>
    public static DoorModule? Find(string id) => Array.Find(All, module => module.Id == id);
}
