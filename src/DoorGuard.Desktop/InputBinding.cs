using DoorGuard.Engine;

namespace DoorGuard.Desktop;

/// <summary>One row of the binding table: a device control and the action it asks for.</summary>
public readonly record struct InputBinding(InputControl Control, int Code, InputAction Action);
