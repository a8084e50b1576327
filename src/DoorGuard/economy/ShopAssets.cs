/*
 * Turns embedded JSON into typed objects for callers that treat null as "not available".
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using DoorGuard.Platform;

namespace DoorGuard.Economy;

/// <summary>Stands in for the engine's resource loader until it is in: reads an embedded JSON asset by path.</summary>
internal static class ShopAssets
{
    /// <summary>
    /// The serializer skips public fields unless IncludeFields is set, and the converter lets enum
    /// values be written by name.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// A missing resource or malformed JSON is logged and gives null. A file holding only the JSON
    /// literal null also gives null, but without a log entry.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        using var stream = typeof(ShopAssets).Assembly.GetManifestResourceStream("DoorGuard.Resources." + path + ".json");
        if (stream is null)
        {
            Log.Error($"resource {path} not found");
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(stream, Options);
        }
        catch (JsonException error)
        {
            Log.Error($"resource {path} is unreadable: {error.Message}");
            return null;
        }
    }
}
