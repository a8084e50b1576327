/*
 * Puts text on the system clipboard through Raylib, whose window must be open.
 */
using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Desktop;

/// <summary>The window's clipboard.</summary>
public sealed class DesktopClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
