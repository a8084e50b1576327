namespace DoorGuard.Engine;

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
    /// <summary>The online board's address; empty for the board of this computer only.</summary>
    public string LeaderboardUrl { get; init; } = "";
    public IReadOnlyList<PurchaseProduct> PurchaseProducts { get; init; } = [];
    /// <summary>Every rewarded video fails, so the game's failure path can be seen.</summary>
    public bool RewardedVideoFails { get; init; }

    /// <summary>Base64 key of the secure store; a secret, so it never goes into a log line.</summary>
    public string? SaveKey { get; init; }

    public static GameSettings Load(string baseDirectory)
    {
        var values = SettingValues.Read(Path.Combine(Path.GetFullPath(baseDirectory), FileName), EnvironmentPrefix);
        return new GameSettings
        {
            SupportEmail = values.Get(nameof(SupportEmail)) ?? "",
            StorePageUrl = values.Get(nameof(StorePageUrl)) ?? "",
            PrivacyPageUrl = values.Get(nameof(PrivacyPageUrl)) ?? "",
            AdvertisingGameId = values.Get(nameof(AdvertisingGameId)) ?? "",
            LeaderboardId = values.Get(nameof(LeaderboardId)) ?? "",
            LeaderboardUrl = values.Get(nameof(LeaderboardUrl)) ?? "",
            PurchaseProducts = ReadProducts(values, nameof(PurchaseProducts)),
            RewardedVideoFails = bool.TryParse(values.Get(nameof(RewardedVideoFails)), out var fails) && fails,
            SaveKey = values.Get(nameof(SaveKey)) is { Length: > 0 } key ? key : null,
        };
    }

    private static List<PurchaseProduct> ReadProducts(SettingValues values, string section)
    {
        var products = new List<PurchaseProduct>();
        foreach (var entry in values.Children(section))
        {
            var id = values.Get(entry, "Id");
            if (string.IsNullOrEmpty(id))
            {
                Log.Error($"purchase product {entry[(section.Length + 1)..]} in the settings has no id; it is left out");
                continue;
            }
            products.Add(new PurchaseProduct(id, values.Get(entry, "Title") ?? "", values.Get(entry, "Price") ?? ""));
        }
        return products;
    }
}
