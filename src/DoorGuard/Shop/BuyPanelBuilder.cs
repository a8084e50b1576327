using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Gift;
using DoorGuard.Menu;
using DoorGuard.Ui;
namespace DoorGuard.Shop;

/// <summary>The shop's buy panel: four article cards and, per category, the pictures laid over them.</summary>
public static class BuyPanelBuilder
{
    public const string PanelName = "ShopMenuBuy";
    public const string ButtonPrefix = "Buy";
    public const int Slots = 4;
    private static readonly Vector2 CardSize = new(400f, 470f);
    private static readonly Vector2 IconSize = new(220f, 220f);
    private const float CardStep = 440f;
    private const float CardsY = 70f;
    private const float IconY = CardsY - 30f;

    private static readonly Caption[] LocalizedNames =
        [Strings.Tea, Strings.Cocoa, Strings.Wine, Strings.Cognac, Strings.Engine, Strings.Scanner, Strings.Azot, Strings.Reactor];

    private static readonly Dictionary<ShopItemCategory, Sprite[]> Pictures = new()
    {
        [ShopItemCategory.Gold] = Piles("Gold", Palette.Gold, Color.FromHex("#FFE08A")),
        [ShopItemCategory.Silver] = Piles("Silver", Palette.SilverDark, Palette.Silver),
        [ShopItemCategory.Booster] = [ShopIcons.Tea, ShopIcons.Cocoa, ShopIcons.MulledWine, ShopIcons.Cognac],
        [ShopItemCategory.Module] = [ShopIcons.Reactive, ShopIcons.Scanner, ShopIcons.Azot, ShopIcons.Reactor],
    };

    public static BuyPanel Attach(Transform parent, MainMenu menu, GameObject confirmPanel, Button confirm)
    {
        var root = new GameObject(PanelName, parent);
        root.AddComponent<LayoutRect>().Stretch();
        var buttons = new Button[Slots];
        for (var slot = 0; slot < Slots; slot++) buttons[slot] = Card(root.Transform, slot);
        var controller = root.Add(new BuyPanel
        {
            Silver = UiKit.Hidden(root.Transform, "SilverWord", Strings.Silver),
            Gold = UiKit.Hidden(root.Transform, "GoldWord", Strings.Gold),
            UnavailableText = UiKit.Hidden(root.Transform, "UnavailableWord", Strings.Unavailable),
            LocalizesTexts = [.. LocalizedNames.Select((caption, i) => UiKit.Hidden(root.Transform, "Name" + i, caption))],
            BuyBtns = buttons,
            Menu = menu,
            ConfirmButton = confirm,
            ConfirmSelectionMenu = confirmPanel,
            GoldSprite = GiftIcons.GoldCoin,
            SilverSprite = GiftIcons.SilverCoin,
        });
        foreach (var (category, pictures) in Pictures) IconGroup(root.Transform, category, pictures);
        return controller;
    }

    /// <summary>Shows the pictures of <paramref name="category"/> over the cards and hides the others.</summary>
    public static void ShowIcons(BuyPanel panel, ShopItemCategory category)
    {
        foreach (var other in Pictures.Keys) panel.Transform.Find(other.ToString())?.GameObject.SetActive(other == category);
    }

    private static Button Card(Transform parent, int slot)
    {
        var button = ButtonFactory.Create(parent, ButtonPrefix + slot, Caption.Same(""), UiKit.Center, new Vector2(X(slot), CardsY), CardSize, Palette.PanelDark, () => { });
        var face = button.Transform;
        button.GetComponent<Image>()!.CornerRadius = 40f;
        UiKit.Label(face, BuyPanel.NameLabel, "", UiKit.Top, new Vector2(0f, 60f), new Vector2(CardSize.X - 30f, 70f), 44f, Palette.Paper);
        UiKit.Panel(face, "PriceBar", UiKit.Bottom, new Vector2(0f, -60f), new Vector2(CardSize.X - 60f, 90f), Palette.NightDeep, 45f).RaycastTarget = false;
        UiKit.Label(face, BuyPanel.PriceLabel, "", UiKit.Bottom, new Vector2(25f, -60f), new Vector2(CardSize.X - 150f, 80f), 46f, Palette.Paper);
        UiKit.Element(face, BuyPanel.CurrencyIcon, UiKit.Bottom, new Vector2(-130f, -60f), new Vector2(60f, 60f)).Add(new Image { RaycastTarget = false });
        return button;
    }

    private static void IconGroup(Transform parent, ShopItemCategory category, Sprite[] pictures)
    {
        var group = new GameObject(category.ToString(), parent);
        group.AddComponent<LayoutRect>().Stretch();
        for (var slot = 0; slot < pictures.Length; slot++)
            UiKit.Element(group.Transform, "Icon" + slot, UiKit.Center, new Vector2(X(slot), IconY), IconSize).Add(new Image { Sprite = pictures[slot], RaycastTarget = false });
        group.SetActive(false);
    }

    private static float X(int slot) => (slot - (Slots - 1) / 2f) * CardStep;

    private static Sprite[] Piles(string name, Color rim, Color face) =>
        [.. Enumerable.Range(0, Slots).Select(i => ShopIcons.Pile(name + "Pile" + i, rim, face, 2 + i * 2))];
}
