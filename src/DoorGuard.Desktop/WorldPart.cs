using DoorGuard.Engine;

namespace DoorGuard.Desktop;

/// <summary>
/// The world as the one screen camera shows it: from the renderer (and its shape) whose picture hides everything
/// below, or from the camera's opaque clear (<paramref name="Clear"/>) with all its renderers.
/// </summary>
public readonly record struct WorldPart(WorldView View, CanvasRect Viewport, int Floor, int FirstShape, Color? Clear);
