/*
 * Turns a JSON file and prefixed environment variables into one settings object whose properties
 * can only be set while it is created. Load asks Build for the merged configuration, then copies
 * it out key by key, with ReadProducts handling the nested product list. Bad input is logged and
 * replaced by defaults or left out.
 */
using Microsoft.Extensions.Configuration;

namespace DoorGuard.Platform;

/// <summary>
/// Addresses, ids and products that are fixed per build, read from settings.json beside the game and
/// overridable by DOORGUARD_-prefixed environment variables (nested names joined with "__").
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "DOORGUARD_";

    public string SupportEmail { get; init; } = "";
    public string StorePageUrl { get; init; } = "";
    public string PrivacyPageUrl { get; init; } = "";
    public string AdvertisingGameId { get; init; } = "";
    public string LeaderboardId { get; init; } = "";
    public IReadOnlyList<PurchaseProduct> PurchaseProducts { get; init; } = [];
    /// <summary>Every rewarded video fails, so the game's failure path can be seen.</summary>
    public bool RewardedVideoFails { get; init; }

    /// <summary>Base64 key of the secure store; a secret, so it never goes into a log line.</summary>
    public string? SaveKey { get; init; }

    public static GameSettings Load(string baseDirectory)
    {
        // A missing file is no error, so the second Build runs only when the file exists but
        // cannot be read or parsed; it then adds no file that could fail again.
        var configuration = Build(baseDirectory, withFile: true) ?? Build(baseDirectory, withFile: false)!;
        // Absent text becomes "", a flag that does not parse becomes false, and an empty save key
        // becomes null, the same as none given.
        return new GameSettings
        {
            SupportEmail = configuration[nameof(SupportEmail)] ?? "",
            StorePageUrl = configuration[nameof(StorePageUrl)] ?? "",
            PrivacyPageUrl = configuration[nameof(PrivacyPageUrl)] ?? "",
            AdvertisingGameId = configuration[nameof(AdvertisingGameId)] ?? "",
            LeaderboardId = configuration[nameof(LeaderboardId)] ?? "",
            PurchaseProducts = ReadProducts(configuration.GetSection(nameof(PurchaseProducts))),
            RewardedVideoFails = bool.TryParse(configuration[nameof(RewardedVideoFails)], out var fails) && fails,
            SaveKey = configuration[nameof(SaveKey)] is { Length: > 0 } key ? key : null,
        };
    }

    private static IConfiguration? Build(string baseDirectory, bool withFile)
    {
        var builder = new ConfigurationBuilder();
        // Added before the environment because later sources win. The full path keeps a relative
        // folder from being resolved against the builder's own base path.
        if (withFile) builder.AddJsonFile(Path.Combine(Path.GetFullPath(baseDirectory), FileName), optional: true, reloadOnChange: false);
        builder.AddEnvironmentVariables(EnvironmentPrefix);
        try
        {
            // The file is loaded here, not in AddJsonFile, so this call must stay inside the try.
            return builder.Build();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException)
        {
            Log.Error($"{FileName} in {baseDirectory} could not be read ({e.Message}); using the environment and defaults only");
            return null;
        }
    }

    private static List<PurchaseProduct> ReadProducts(IConfigurationSection section)
    {
        var products = new List<PurchaseProduct>();
        // Children are keyed by array index, so DOORGUARD_PurchaseProducts__0__Price overrides
        // just the price of the first product.
        foreach (var entry in section.GetChildren())
        {
            var id = entry["Id"];
            if (string.IsNullOrEmpty(id))
            {
                Log.Error($"purchase product {entry.Key} in the settings has no id; it is left out");
                continue;
            }
            products.Add(new PurchaseProduct(id, entry["Title"] ?? "", entry["Price"] ?? ""));
        }
        return products;
    }
}
