using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using DoorGuard.Platform;

namespace DoorGuard.Services;

/// <summary>The game's data assets under Resources/, embedded in this assembly and read as JSON.</summary>
public static class GameResources
{
    // Any other type still reads, by reflection.
    public static readonly ResourceLoader Loader = new(typeof(GameResources).Assembly, "DoorGuard.Resources", new JsonSerializerOptions(GameResourcesJson.Default.Options)
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(GameResourcesJson.Default, new DefaultJsonTypeInfoResolver()),
    });
}
