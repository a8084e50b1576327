namespace DoorGuard.Platform;

/// <summary>A visible graphic with its laid-out rectangle, its alpha after canvas groups, and whether it can catch the pointer.</summary>
public readonly record struct UiItem(Graphic Graphic, CanvasRect Rect, float Alpha, bool CatchesPointer);
