using DoorGuard.Captions;
using DoorGuard.Engine;

namespace DoorGuard.Economy;

/// <summary>One booster: its save key (also its article id in the shop), its name, what it does for one level, and its picture.</summary>
public sealed record Booster(string Id, Caption Name, Caption Description, BoosterEffect Effect, Sprite Icon);
