using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Menu;
using DoorGuard.Ui;
namespace DoorGuard.Shop;

/// <summary>
/// The shop's buy panel: a card per article of the fullest category and, per category, the pictures laid
/// over them. Each category lays the cards out for its own count: one row, shrunk when it would be wider than the page.
/// </summary>
public static class BuyPanelBuilder
{
    public const string PanelName = "ShopMenuBuy";
    public const string ButtonPrefix = "Buy";
    /// <summary>The holder of card i ("Slot0"), placed and scaled by the layout; the card's own press effects scale the card within it.</summary>
    public const string SlotPrefix = "Slot";
    /// <summary>The widest the row of cards may be.</summary>
    public const float RowWidth = 1840f;
    public static readonly Vector2 CardSize = new(400f, 470f);
    private static readonly Vector2 IconSize = new(180f, 180f);
    private const float CardStep = 440f;
    private const float CardsY = 70f;
    /// <summary>A picture sits this far above its card's centre.</summary>
    private const float IconRise = -50f;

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
            GoldSprite = EffectTemplates.GoldCoin,
            SilverSprite = EffectTemplates.SilverCoin,
        });
        foreach (var category in ShopCatalogue.CardCategories) IconGroup(root.Transform, category);
        return controller;
    }

    /// <summary>Where card <paramref name="slot"/> of <paramref name="count"/> stands, and how much it is shrunk to keep the row on the page.</summary>
    public static (Vector2 Position, float Scale) Place(int slot, int count)
    {
        var scale = MathF.Min(1f, RowWidth / (Math.Max(count, 1) * CardStep));
        return (new Vector2((slot - (count - 1) / 2f) * CardStep * scale, CardsY), scale);
    }

    /// <summary>Lays the cards out for <paramref name="category"/>'s count; cards past it are hidden.</summary>
    public static void LayOut(BuyPanel panel, ShopItemCategory category)
    {
        var count = ShopCatalogue.List(category).ShopItems.Count;
        for (var slot = 0; slot < panel.BuyBtns.Length; slot++)
        {
            if (panel.BuyBtns[slot].Transform.Parent is not { } holder) continue;
            holder.GameObject.SetActive(slot < count);
            var (position, scale) = Place(slot, count);
            holder.GameObject.GetComponent<LayoutRect>()!.AnchoredPosition = position;
            holder.LocalScale = new Vector3(scale);
        }
    }

    /// <summary>Shows the pictures of <paramref name="category"/> over the cards and hides the others.</summary>
    public static void ShowIcons(BuyPanel panel, ShopItemCategory category)
    {
        foreach (var other in ShopCatalogue.CardCategories) panel.Transform.Find(other.ToString())?.GameObject.SetActive(other == category);
    }

    private static Button Card(Transform parent, int slot, int slots)
    {
        var holder = UiKit.Element(parent, SlotPrefix + slot, UiKit.Center, Place(slot, slots).Position, CardSize).Transform;
        var button = ButtonFactory.Create(holder, ButtonPrefix + slot, Caption.Same(""), UiKit.Center, Vector2.Zero, CardSize, Palette.PanelDark, () => { });
        var face = button.Transform;
        button.GetComponent<Image>()!.CornerRadius = 40f;
        UiKit.Label(face, BuyPanel.NameLabel, "", UiKit.Top, new Vector2(0f, 60f), new Vector2(CardSize.X - 30f, 70f), 44f, Palette.Paper);
        UiKit.Panel(face, "PriceBar", UiKit.Bottom, new Vector2(0f, -60f), new Vector2(CardSize.X - 60f, 90f), Palette.NightDeep, 45f).RaycastTarget = false;
        UiKit.Label(face, BuyPanel.PriceLabel, "", UiKit.Bottom, new Vector2(25f, -60f), new Vector2(CardSize.X - 150f, 80f), 46f, Palette.Paper);
        UiKit.Element(face, BuyPanel.CurrencyIcon, UiKit.Bottom, new Vector2(-130f, -60f), new Vector2(60f, 60f)).Add(new Image { RaycastTarget = false });
        UiKit.Label(face, BuyPanel.DescriptionLabel, "", UiKit.Top, new Vector2(0f, 320f), new Vector2(CardSize.X - 40f, 90f), 28f, Palette.SteelLight);
        // Shown under the card after a press it cannot pay for; a press on it opens the currency's page.
        ShortOfCoins.AddNotes(button, new Vector2(0f, 60f), new Vector2(CardSize.X, 70f));
        return button;
    }

    /// <summary>The category's pictures, each over its card as the category lays them out.</summary>
    private static void IconGroup(Transform parent, ShopItemCategory category)
    {
        var group = new GameObject(category.ToString(), parent);
        group.AddComponent<LayoutRect>().Stretch();
        var articles = ShopCatalogue.List(category).ShopItems;
        for (var slot = 0; slot < articles.Count; slot++)
        {
            var (position, scale) = Place(slot, articles.Count);
            var icon = UiKit.Element(group.Transform, "Icon" + slot, UiKit.Center, position + new Vector2(0f, IconRise * scale), IconSize);
            icon.Transform.LocalScale = new Vector3(scale);
            icon.Add(new Image { Sprite = ShopCatalogue.IconOf(category, articles[slot], slot), RaycastTarget = false });
        }
        group.SetActive(false);
    }
}
