/*
 * Holds the colours as static values parsed from hex strings when the class is initialised, so
 * screens, buttons and icons refer to a colour by name and a change here reaches each place that
 * uses it. Strings of eight digits carry their opacity in the last two; those of six are opaque.
 * The arrays at the end hold sets of alternatives rather than single colours.
 */
using DoorGuard.Engine;

namespace DoorGuard.Ui;

/// <summary>The game's one palette: deep night blues and steel behind warm, friendly accents; the persons' palettes too.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromHex("#1B2440");
    /// <summary>
    /// Also used thinned through WithAlpha: 0.7 for the shade behind question and link cards, 0.85
    /// for the coin counter's pill.
    /// </summary>
    public static readonly Color NightDeep = Color.FromHex("#121830");
    public static readonly Color Dusk = Color.FromHex("#2E3B66");
    /// <summary>
    /// Fills the button that backs out of a question or closes the link panel, beside the Danger or
    /// Go button that acts.
    /// </summary>
    public static readonly Color Neutral = Color.FromHex("#6C7AA8");
    public static readonly Color Glow = Color.FromHex("#8FD3FF");
    /// <summary>Cards and captions on dark panels.</summary>
    public static readonly Color Paper = Color.FromHex("#F8F4EC");
    /// <summary>
    /// The same six digits as HudPanel, with E6 (230 of 255, about 0.9) as opacity; change both to
    /// keep their hue alike.
    /// </summary>
    public static readonly Color PanelDark = Color.FromHex("#1D2033E6");
    /// <summary>The level's panels: opaque, so busy halls do not show through the numbers.</summary>
    public static readonly Color HudPanel = Color.FromHex("#1D2033");
    /// <summary>
    /// Titles and questions on Paper cards; InkSoft carries the link address there.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color InkSoft = Color.FromHex("#4A4E69");
    public static readonly Color Steel = Color.FromHex("#8D99AE");
    public static readonly Color SteelDark = Color.FromHex("#5C677D");
    public static readonly Color SteelLight = Color.FromHex("#C9D1DC");
    public static readonly Color Glass = Color.FromHex("#9ED8E6CC");
    public static readonly Color Screen = Color.FromHex("#CFEFF5");
    /// <summary>
    /// Black at 33 hex, 51 of 255, so a fifth opaque.
    /// </summary>
    public static readonly Color Shadow = Color.FromHex("#00000033");
    /// <summary>Stop, refuse, the laser.</summary>
    public static readonly Color Danger = Color.FromHex("#E63946");
    /// <summary>
    /// Opacity 80 hex is 128 of 255, about half.
    /// </summary>
    public static readonly Color DangerGlow = Color.FromHex("#FF6B6B80");
    /// <summary>Let pass, accept, go on.</summary>
    public static readonly Color Go = Color.FromHex("#2A9D8F");
    public static readonly Color GoLight = Color.FromHex("#52C7A5");
    public static readonly Color Gold = Color.FromHex("#F4C430");
    public static readonly Color GoldDark = Color.FromHex("#C9931A");
    public static readonly Color Silver = Color.FromHex("#D6DCE4");
    public static readonly Color SilverDark = Color.FromHex("#98A3B3");
    /// <summary>A star not earned.</summary>
    public static readonly Color Unlit = Color.FromHex("#3A4466");

    /// <summary>
    /// Valid indexes run from 0 to 3, and the array lengths differ: Hair has five entries, Shoes
    /// three and Trousers four, so an index drawn for one may not fit another.
    /// </summary>
    public static readonly Color[] Skins =
        [Color.FromHex("#F6D2B5"), Color.FromHex("#E0A983"), Color.FromHex("#B07650"), Color.FromHex("#7B4A2F")];
    public static readonly Color[] Hair =
        [Color.FromHex("#2E2A2A"), Color.FromHex("#7A4A28"), Color.FromHex("#E0BA5C"), Color.FromHex("#C0503F"), Color.FromHex("#A7AEB6")];
    public static readonly Color[] Shoes =
        [Color.FromHex("#2B2B2B"), Color.FromHex("#7A3E2A"), Color.FromHex("#F0F0F0")];
    public static readonly Color[] Trousers =
        [Color.FromHex("#34466B"), Color.FromHex("#2D2D34"), Color.FromHex("#9C7F55"), Color.FromHex("#667887")];
}
