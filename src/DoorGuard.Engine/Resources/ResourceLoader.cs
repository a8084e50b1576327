using System.Reflection;
using System.Text.Json.Serialization.Metadata;
using System.Text.Json;

namespace DoorGuard.Engine;

/// <summary>
/// Data assets as JSON embedded in an assembly, loaded by name or path ("SoundManager", "ShopItems/Gold").
/// A missing or unreadable asset logs an error and yields the caller's default, so a broken asset never stops the game.
/// </summary>
public sealed class ResourceLoader
{
    private readonly Assembly _assembly;
    private readonly Dictionary<string, string> _names = new(StringComparer.Ordinal);

    /// <param name="assembly">Holds the assets as embedded resources.</param>
    /// <param name="root">The prefix of their resource names, as "DoorGuard.Resources".</param>
    /// <param name="options">How the assets are read: its TypeInfoResolver names the readers of their types (generated
    /// at build time, as the native build has no reflection), and converters read references such as clips or sprites.</param>
    public ResourceLoader(Assembly assembly, string root, JsonSerializerOptions options)
    {
        _assembly = assembly;
        Options = options;
        var prefix = root + ".";
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(".json", StringComparison.Ordinal)) continue;
            // Folders come out with either separator, depending on where the assembly was built.
            var path = name[prefix.Length..^".json".Length].Replace('\\', '/');
            _names[path] = name;
        }
    }

    public JsonSerializerOptions Options { get; }

    /// <summary>The paths of every asset, as they are loaded.</summary>
    public IEnumerable<string> Paths => _names.Keys;

    public bool Exists(string path) => _names.ContainsKey(path);

    /// <summary>The asset at <paramref name="path"/>, or <paramref name="fallback"/>'s value with an error line when it is missing or unreadable.</summary>
    public T Load<T>(string path, Func<T> fallback) where T : class
    {
        if (!_names.TryGetValue(path, out var name))
        {
            Log.Error($"resource {path} not found");
            return fallback();
        }
        try
        {
            using var stream = _assembly.GetManifestResourceStream(name)!;
            // A type the options have no reader for throws NotSupportedException, logged below like a broken asset.
            if (JsonSerializer.Deserialize(stream, (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T))) is { } asset) return asset;
            Log.Error($"resource {path} is empty");
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            Log.Error($"resource {path} is unreadable: {error.Message}");
        }
        return fallback();
    }
}
