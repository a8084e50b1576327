/*
 * Holds the shared colours as opaque values parsed once from hex; code that needs a see-through
 * shade derives it with WithAlpha, as the backdrops do, and leaves the entry here unchanged.
 */
using DoorGuard.Platform;

namespace DoorGuard.Scenes.Kit;

/// <summary>The game's one palette: deep night blues behind warm, friendly accents.</summary>
public static class Palette
{
    /// <summary>
    /// The night blues differ in depth: NightDeep is darker than Night in all three channels, and
    /// Dusk is lighter.
    /// </summary>
    public static readonly Color Night = Color.FromHex("#1B2440");
    public static readonly Color NightDeep = Color.FromHex("#121830");
    public static readonly Color Dusk = Color.FromHex("#2E3B66");
    /// <summary>
    /// PanelShade is the darker partner of Panel, as InkSoft is the lighter one of Ink.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#F4EFE6");
    public static readonly Color PanelShade = Color.FromHex("#D9D0C1");
    public static readonly Color Ink = Color.FromHex("#1E2233");
    public static readonly Color InkSoft = Color.FromHex("#5A6078");
    public static readonly Color Accept = Color.FromHex("#3FBF7F");
    public static readonly Color Deny = Color.FromHex("#E5534B");
    public static readonly Color Neutral = Color.FromHex("#6C7AA8");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Silver = Color.FromHex("#C9D3E0");
    public static readonly Color Laser = Color.FromHex("#FF3B5C");
    public static readonly Color Glow = Color.FromHex("#8FD3FF");
}
