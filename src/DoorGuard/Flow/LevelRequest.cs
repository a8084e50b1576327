using System.Globalization;
using DoorGuard.Economy;

namespace DoorGuard.Flow;

/// <summary>The level the loading scene goes on to: its number, where it is played, and the road that led to it.</summary>
public sealed record LevelRequest(int Level, Location Location, LevelRoad Road)
{

    /// <summary>Level <paramref name="level"/> in its own location.</summary>
    public static LevelRequest For(int level, LevelRoad road) => new(level, Locations.ForLevel(level), road);

    /// <summary>The tutorial, which is saved as the first level.</summary>
    public static LevelRequest Tutorial(LevelRoad road) => new(1, Locations.Tutorial, road);

    /// <summary>The same level on another road.</summary>
    public LevelRequest Via(LevelRoad road) => this with { Road = road };

    /// <summary>The road as the bot's line says it: "via next".</summary>
    public string RoadName => "via " + Road.ToString().ToLower(CultureInfo.InvariantCulture);
}
