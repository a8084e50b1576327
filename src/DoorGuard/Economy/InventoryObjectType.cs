/*
 * Sorts inventory items by kind, so InventoryManager can total one kind.
 */
namespace DoorGuard.Economy;

public enum InventoryObjectType
{
    Module = 0,
    Booster = 1,
    Location = 2,
}
