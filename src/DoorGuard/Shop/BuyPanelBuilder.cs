using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Gift;
using DoorGuard.Menu;
using DoorGuard.Ui;
namespace DoorGuard.Shop;

/// <summary>The shop's buy panel: a card per article of the fullest category and, per category, the pictures laid over them.</summary>
public static class BuyPanelBuilder
{
    public const string PanelName = "ShopMenuBuy";
    public const string ButtonPrefix = "Buy";
    private static readonly Vector2 CardSize = new(400f, 470f);
    private static readonly Vector2 IconSize = new(180f, 180f);
    private const float CardStep = 440f;
    private const float CardsY = 70f;
    private const float IconY = CardsY - 50f;

    public static BuyPanel Attach(Transform parent, MainMenu menu, GameObject confirmPanel, Button confirm)
    {
        var root = new GameObject(PanelName, parent);
        root.AddComponent<LayoutRect>().Stretch();
        var slots = ShopCatalogue.MostCards();
        var buttons = new Button[slots];
        for (var slot = 0; slot < slots; slot++) buttons[slot] = Card(root.Transform, slot, slots);
        var controller = root.Add(new BuyPanel
        {
            UnavailableText = UiKit.Hidden(root.Transform, "UnavailableWord", Strings.Unavailable),
            BuyBtns = buttons,
            Menu = menu,
            ConfirmButton = confirm,
            ConfirmSelectionMenu = confirmPanel,
            GoldSprite = GiftIcons.GoldCoin,
            SilverSprite = GiftIcons.SilverCoin,
        });
        foreach (var category in ShopCatalogue.CardCategories) IconGroup(root.Transform, category, slots);
        return controller;
    }

    /// <summary>Shows the pictures of <paramref name="category"/> over the cards and hides the others.</summary>
    public static void ShowIcons(BuyPanel panel, ShopItemCategory category)
    {
        foreach (var other in ShopCatalogue.CardCategories) panel.Transform.Find(other.ToString())?.GameObject.SetActive(other == category);
    }

    private static Button Card(Transform parent, int slot, int slots)
    {
        var button = ButtonFactory.Create(parent, ButtonPrefix + slot, Caption.Same(""), UiKit.Center, new Vector2(X(slot, slots), CardsY), CardSize, Palette.PanelDark, () => { });
        var face = button.Transform;
        button.GetComponent<Image>()!.CornerRadius = 40f;
        UiKit.Label(face, BuyPanel.NameLabel, "", UiKit.Top, new Vector2(0f, 60f), new Vector2(CardSize.X - 30f, 70f), 44f, Palette.Paper);
        UiKit.Panel(face, "PriceBar", UiKit.Bottom, new Vector2(0f, -60f), new Vector2(CardSize.X - 60f, 90f), Palette.NightDeep, 45f).RaycastTarget = false;
        UiKit.Label(face, BuyPanel.PriceLabel, "", UiKit.Bottom, new Vector2(25f, -60f), new Vector2(CardSize.X - 150f, 80f), 46f, Palette.Paper);
        UiKit.Element(face, BuyPanel.CurrencyIcon, UiKit.Bottom, new Vector2(-130f, -60f), new Vector2(60f, 60f)).Add(new Image { RaycastTarget = false });
        UiKit.Label(face, BuyPanel.DescriptionLabel, "", UiKit.Top, new Vector2(0f, 320f), new Vector2(CardSize.X - 40f, 90f), 28f, Palette.SteelLight);
        // Shown under the card after a press it cannot pay for; a press on it opens the currency's page.
        foreach (var (currency, caption) in new[] { (Currency.Gold, Strings.NotEnoughGold), (Currency.Silver, Strings.NotEnoughSilver) })
            ButtonFactory.Create(face, BuyPanel.ShortName + currency, caption, UiKit.Bottom, new Vector2(0f, 60f), new Vector2(CardSize.X, 70f), Palette.Danger,
                () => { }).GameObject.SetActive(false);
        return button;
    }

    private static void IconGroup(Transform parent, ShopItemCategory category, int slots)
    {
        var group = new GameObject(category.ToString(), parent);
        group.AddComponent<LayoutRect>().Stretch();
        var articles = ShopCatalogue.List(category).ShopItems;
        for (var slot = 0; slot < articles.Count; slot++)
            UiKit.Element(group.Transform, "Icon" + slot, UiKit.Center, new Vector2(X(slot, slots), IconY), IconSize)
                .Add(new Image { Sprite = ShopCatalogue.IconOf(category, articles[slot], slot), RaycastTarget = false });
        group.SetActive(false);
    }

    private static float X(int slot, int slots) => (slot - (slots - 1) / 2f) * CardStep;
}
