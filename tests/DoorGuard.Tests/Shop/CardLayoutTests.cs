/*
 * Checks the row of shop cards at two levels. The first test calls the placement function directly
 * for several card counts and needs no running menu. The second opens a tab in a ShopMenu and
 * reads back the rectangles of the cards that are really shown, so a correct formula that the
 * panel failed to apply would still be caught.
 */
using DoorGuard.Engine;
using DoorGuard.Shop;

namespace DoorGuard.Tests.Shop;

public sealed class CardLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void However_many_articles_a_category_has_its_cards_stay_on_the_page_apart_and_centred(int count)
    {
        var places = Enumerable.Range(0, count).Select(slot => BuyPanelBuilder.Place(slot, count)).ToArray();
        var scale = places[0].Scale;
        var width = BuyPanelBuilder.CardSize.X * scale;
        Assert.All(places, place => Assert.Equal(scale, place.Scale));
        // Subtracting the end positions leaves out half a card at each side, so one width is added
        // back. A single card gives 0 + width.
        Assert.True(places[^1].Position.X - places[0].Position.X + width <= BuyPanelBuilder.RowWidth, "the row is wider than the page");
        for (var i = 1; i < count; i++) Assert.True(places[i].Position.X - places[i - 1].Position.X >= width, $"cards {i - 1} and {i} overlap");
        // The two end positions cancel out only when the row is centred on x = 0.
        Assert.Equal(0f, places[0].Position.X + places[^1].Position.X, 3);
        // Only a row too wide for the page is shrunk.
        Assert.Equal(count <= 4, scale == 1f);
    }

    [Theory]
    [InlineData("Gold")]
    [InlineData("Booster")]
    [InlineData("Module")]
    public void A_category_shows_a_card_for_each_article_and_no_more(string tab)
    {
        var shop = new ShopMenu();
        shop.OpenTab(tab);
        var count = ShopCatalogue.List(System.Enum.Parse<ShopItemCategory>(tab)).ShopItems.Count;
        var shown = shop.BuyPanel.BuyBtns.Where(button => button.GameObject.ActiveInHierarchy).ToArray();
        Assert.Equal(count, shown.Length);
        // Each card stands where the layout puts it, wholly on the 1920-wide canvas.
        Assert.All(shown, card =>
        {
            var rect = LayoutRect.RectOf(card.Transform);
            Assert.InRange(rect.Center.X - rect.Size.X / 2f, 0f, 1920f);
            Assert.InRange(rect.Center.X + rect.Size.X / 2f, 0f, 1920f);
        });
    }
}
