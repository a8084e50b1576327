using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>One part a door module shows on the gate: its object name, its place across the gate, and its drawing.</summary>
public readonly record struct ModulePart(string Name, float X, Shape[] Shapes);
