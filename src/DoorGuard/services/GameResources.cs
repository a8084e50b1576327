using System.Text.Json;
using System.Text.Json.Serialization;
using DoorGuard.Platform;
using DoorGuard.Services.Sound;

namespace DoorGuard.Services;

/// <summary>The game's data assets under Resources/, embedded in this assembly and read as JSON.</summary>
public static class GameResources
{
    public static readonly ResourceLoader Loader = new(typeof(GameResources).Assembly, "DoorGuard.Resources", new JsonSerializerOptions
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new AudioClipNameConverter() },
    });
}
