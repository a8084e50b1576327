/*
 * Compares the shop's article lists with the booster and module tables they must mirror, and
 * checks the fallback for an id that neither table contains.
 */
using DoorGuard.Economy;
using DoorGuard.Shop;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Shop;

public sealed class ShopCatalogueTests
{
    public static TheoryData<ShopItemCategory, string[]> Tables => new()
    {
        { ShopItemCategory.Booster, [.. BoosterTable.All.Select(booster => booster.Id)] },
        { ShopItemCategory.Module, [.. DoorModuleTable.All.Select(module => module.Id)] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_row_of_a_table_is_sold_once_in_the_tables_order_and_nothing_else_is(ShopItemCategory category, string[] ids)
    {
        // Only the side effects of constructing a run are wanted here, so the object is discarded.
        _ = new TestRun();
        var articles = ShopCatalogue.List(category).ShopItems;
        // Sequence equality fails on a missing, extra, repeated or reordered article alike.
        Assert.Equal(ids, articles.Select(article => article.ItemId));
        // The length is tested first so that an article without prices fails with its id instead
        // of an index error.
        Assert.All(articles, article => Assert.True(article.Prices.Length > 0 && article.Prices[0].Amount > 0f, article.ItemId));
    }

    [Fact]
    public void An_article_no_table_knows_keeps_its_authored_name()
    {
        var stray = new ShopItem { ItemId = "module_9", Name = "Stray" };
        Assert.Equal("Stray", ShopCatalogue.NameOf(ShopItemCategory.Module, stray));
        Assert.Equal("Stray", ShopCatalogue.NameOf(ShopItemCategory.Booster, stray));
    }
}
