using System.Runtime.CompilerServices;
using DoorGuard.Engine;

namespace DoorGuard.Shop;

/// <summary>A shop page asked for from a level: the main menu opens it when it next starts.</summary>
public static class ShopRequest
{
    private static readonly RunLocal<StrongBox<ShopItemCategory?>> _page = new(() => new StrongBox<ShopItemCategory?>());

    public static void Ask(ShopItemCategory page) => _page.Value.Value = page;

    /// <summary>The page asked for, once; none after that.</summary>
    public static ShopItemCategory? Take()
    {
        var page = _page.Value.Value;
        _page.Value.Value = null;
        return page;
    }
}
