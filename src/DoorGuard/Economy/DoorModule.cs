using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Economy;

/// <summary>
/// One door module: its save key (also its article id in the shop), how it tunes the door, the parts it
/// shows on the gate, the door button's press effect while fitted, its name and what it does, its one picture
/// (the shop's card, the energy panel, the tutorial) and the colour its parts and plate share.
/// </summary>
public sealed record DoorModule(string Id, Caption Name, Caption Description, DoorTuning Tuning, string Preset, ModulePart[] Parts, Sprite Icon, Color Color);
