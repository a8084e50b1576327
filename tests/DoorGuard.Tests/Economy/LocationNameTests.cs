/*
 * Compares each location's name with the shop screen's caption in English and Russian, ignoring
 * case, so that no two buttons read alike.
 */
using DoorGuard.Captions;
using DoorGuard.Economy;

namespace DoorGuard.Tests.Economy;

public sealed class LocationNameTests
{
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Russian)]
    public void No_location_is_called_what_the_shop_screen_is_called(Language language)
    {
        var shop = Strings.Shop.In(language);
        Assert.All(Locations.InPlayOrder, location => Assert.NotEqual(shop, location.Name.In(language), StringComparer.OrdinalIgnoreCase));
    }
}
