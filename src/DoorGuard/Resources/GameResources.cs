using DoorGuard.Engine;

namespace DoorGuard.Resources;

/// <summary>The game's data assets under Resources/, embedded in this assembly and read as JSON.</summary>
public static class GameResources
{
    // Only the readers generated at build time: the shipped native build has no reflection to fall back on.
    public static readonly ResourceLoader Loader = new(typeof(GameResources).Assembly, "DoorGuard.Resources", GameResourcesJson.Default.Options);
}
