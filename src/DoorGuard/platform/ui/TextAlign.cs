/*
 * Sets horizontal placement only, since Text centres its label vertically by itself.
 */
namespace DoorGuard.Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
