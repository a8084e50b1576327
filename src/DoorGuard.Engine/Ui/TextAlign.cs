/*
 * Chooses a label's horizontal placement; Text starts at Center, not at the zero value Left.
 */
namespace DoorGuard.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
