namespace DoorGuard.Level;

/// <summary>Which part of a person carries its accessory.</summary>
public enum AccessoryMount
{
    Head,
    Torso,
    Hand,
}
