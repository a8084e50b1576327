using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Ui;

namespace DoorGuard.Economy;

/// <summary>
/// One place levels are played in: its level scene, its look, its name, and the id under which the shop
/// sells it and the inventory counts it (the first location is the player's from the start). The logs and the
/// bot's level lines name it by <paramref name="logName"/>, which stays when the caption the player reads changes.
/// </summary>
public sealed class Location(string id, int buildIndex, LevelTheme theme, Caption name, string logName)
{
    public string Id { get; } = id;
    public int BuildIndex { get; } = buildIndex;
    public LevelTheme Theme { get; } = theme;
    public Caption Name { get; } = name;
    /// <summary>The location seen from outside: the level selection's column head, the loading screen and the shop card.</summary>
    public Sprite Picture { get; } = Backdrops.Location(theme);

    public override string ToString() => logName;
}
