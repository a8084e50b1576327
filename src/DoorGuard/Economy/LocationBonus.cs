namespace DoorGuard.Economy;

/// <summary>What owning a location gives: a quarter more coins for the levels played in it.</summary>
public static class LocationBonus
{
    public const float Share = 0.25f;

    /// <summary>The share of extra coins a level in <paramref name="location"/> pays: <see cref="Share"/> in an owned location, else none.</summary>
    public static float For(Location location) => (InventoryManager.GetItem(location.Id)?.GetCount() ?? 0) > 0 ? Share : 0f;

    /// <summary>The extra coins on <paramref name="coins"/> earned: a started coin counts whole.</summary>
    public static int Extra(int coins, float share) => (int)MathF.Ceiling(coins * share);
}
