using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Menu;
using DoorGuard.Ui;
namespace DoorGuard.Shop;

/// <summary>The shop's front page: one location's picture with its name, lock, prices and the ring's arrows.</summary>
public static class LocationShopBuilder
{
    public const string PanelName = "ShopMenuMain";
    public const string SilverName = "SilverBtn";
    public const string GoldName = "GoldBtn";
    public const string ForwardName = "NextLocation";
    public const string BackwardName = "PreviousLocation";
    public const string OwnedName = "Owned";
    public const string BonusName = "TextBonus";
    private static readonly Vector2 PictureSize = new(880f, 480f);
    private const float PictureY = -10f;
    /// <summary>The corner radius of the lock shade and the bonus bar over the picture.</summary>
    private const float ShadeCorner = 20f;
    /// <summary>A little rounder than the shade and the bar, so no corner of the picture shows past theirs.</summary>
    private const float PictureCorner = ShadeCorner + 2f;
    // The pictures with round corners, as the frame around them has.
    private static readonly Dictionary<string, Sprite> CardPictures = Locations.InPlayOrder.ToDictionary(
        location => location.Id, location => Backdrops.Location(location.Theme, new Vector2(PictureCorner / PictureSize.X, PictureCorner / PictureSize.Y)));

    public static LocationShop Attach(Transform parent, MainMenu menu, GameObject confirmPanel, Button confirm)
    {
        var root = new GameObject(PanelName, parent);
        root.AddComponent<LayoutRect>().Stretch();
        var page = root.Transform;

        var frame = UiKit.Panel(page, "Frame", UiKit.Center, new Vector2(0f, PictureY), PictureSize + new Vector2(30f, 30f), Palette.PanelDark, 30f);
        frame.RaycastTarget = false;
        var picture = UiKit.Element(page, "Picture", UiKit.Center, new Vector2(0f, PictureY), PictureSize).Add(new Image { RaycastTarget = false });
        var shade = UiKit.Panel(page, "Lock", UiKit.Center, new Vector2(0f, PictureY), PictureSize, Palette.NightDeep.WithAlpha(0.55f), ShadeCorner);
        shade.RaycastTarget = false;
        UiKit.Element(shade.Transform, "LockIcon", UiKit.Center, new Vector2(0f, -40f), new Vector2(200f, 200f)).Add(new Image { Sprite = ShopIcons.Lock, RaycastTarget = false });
        // What owning it gives, over the foot of the picture, on every card.
        var bonusBar = UiKit.Panel(page, "BonusBar", UiKit.Center, new Vector2(0f, PictureY + PictureSize.Y / 2f - 45f), new Vector2(PictureSize.X, 90f), Palette.NightDeep.WithAlpha(0.8f), ShadeCorner);
        bonusBar.RaycastTarget = false;
        var bonus = UiKit.Label(bonusBar.Transform, BonusName, "", UiKit.Center, Vector2.Zero, new Vector2(PictureSize.X - 40f, 80f), 44f, Palette.Gold);
        var name = UiKit.Label(page, "TextName", "", UiKit.Center, new Vector2(0f, PictureY - PictureSize.Y / 2f - 60f), new Vector2(900f, 90f), 70f, Palette.Paper);

        var owned = UiKit.Element(page, OwnedName, UiKit.Center, new Vector2(0f, PictureY + PictureSize.Y / 2f + 70f), new Vector2(420f, 100f));
        UiKit.Panel(owned.Transform, "Back", UiKit.Center, Vector2.Zero, new Vector2(420f, 100f), Palette.Go, 50f).RaycastTarget = false;
        UiKit.Element(owned.Transform, "Check", UiKit.Center, new Vector2(-140f, 0f), new Vector2(70f, 70f)).Add(new Image { Sprite = ShopIcons.Check, RaycastTarget = false });
        UiKit.Caption(owned.Transform, "Caption", Strings.Owned, UiKit.Center, new Vector2(40f, 0f), new Vector2(300f, 80f), 50f, Palette.Paper);

        var bar = UiKit.Panel(page, "bgBtn", UiKit.Center, new Vector2(0f, PictureY + PictureSize.Y / 2f + 70f), new Vector2(760f, 120f), Palette.NightDeep.WithAlpha(0.85f), 60f);
        bar.RaycastTarget = false;
        var silver = PriceButton(page, SilverName, -190f, EffectTemplates.SilverCoin, Palette.SteelDark);
        var gold = PriceButton(page, GoldName, 190f, EffectTemplates.GoldCoin, Palette.GoldDark);

        var controller = root.Add(new LocationShop
        {
            TextName = name,
            LockImage = shade,
            IconImage = picture,
            SilverButton = silver,
            GoldButton = gold,
            ConfirmButton = confirm,
            ConfirmSelectionMenu = confirmPanel,
            Menu = menu,
            BackgroundButton = bar.GameObject,
            OwnedMark = owned,
            BonusText = bonus,
            Pictures = Picture,
        });
        var arrowY = PictureY;
        ButtonFactory.Create(page, BackwardName, Caption.Same("‹"), UiKit.Center, new Vector2(-PictureSize.X / 2f - 110f, arrowY), new Vector2(120f, 120f), Palette.Neutral, controller.NextBuyImage);
        ButtonFactory.Create(page, ForwardName, Caption.Same("›"), UiKit.Center, new Vector2(PictureSize.X / 2f + 110f, arrowY), new Vector2(120f, 120f), Palette.Neutral, controller.PrevBuyImage);
        return controller;
    }

    private static Sprite? Picture(string itemId) => CardPictures.GetValueOrDefault(itemId);

    /// <summary>A buy button whose only label is its price, beside the coin it is paid in.</summary>
    private static Button PriceButton(Transform page, string name, float x, Sprite coin, Color color)
    {
        var button = ButtonFactory.Create(page, name, Caption.Same(""), UiKit.Center, new Vector2(x, PictureY + PictureSize.Y / 2f + 70f), new Vector2(340f, 96f), color, () => { });
        // The price has a label of its own: the press effects recolour the button's caption, which would undo the dimming.
        UiKit.Label(button.Transform, LocationShop.PriceLabel, "", UiKit.Center, new Vector2(30f, 0f), new Vector2(260f, 90f), 40f, Palette.Paper);
        // Shown under the button after a press it cannot pay for; a press on it opens the currency's page.
        ShortOfCoins.AddNotes(button, new Vector2(0f, 50f), new Vector2(340f, 64f));
        UiKit.Element(button.Transform, LocationShop.CoinName, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(60f, 60f)).Add(new Image { Sprite = coin, RaycastTarget = false });
        return button;
    }
}
