using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>The look of one location: the street outside, the hall inside and its decoration.</summary>
public sealed record LevelTheme
{
    public required string Name { get; init; }
    public required Color Sky { get; init; }
    public required Color Skyline { get; init; }
    public required Color Facade { get; init; }
    public required Color Hall { get; init; }
    public required Color HallTrim { get; init; }
    public required Color Floor { get; init; }
    public required Color Accent { get; init; }
    /// <summary>Decoration of the hall wall, in world units around the hall's centre.</summary>
    public required Sprite Decor { get; init; }
}
