using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Ui;
namespace DoorGuard.Shop;

/// <summary>
/// The shop screen over the main menu: tabs for the location page and the four buy categories, the two
/// pages, and the confirmation panel. The pages are attached with one call each, so a main menu with
/// its own screens can host them.
/// </summary>
public sealed class ShopScreenBuilder : Component
{
    public const string ScreenName = "ShopMenu";
    public const string OpenName = "ShopButton";
    public const string BackName = "ShopBack";
    public const string TabPrefix = "Tab";
    /// <summary>Above the menu, below the counters, the confirmation and the gift's reward.</summary>
    public const int SortingOrder = 30;

    private static readonly (string Tab, Caption Caption, ShopItemCategory Category)[] Tabs =
    [
        ("Location", Strings.Locations, ShopItemCategory.Location),
        ("Gold", Strings.Gold, ShopItemCategory.Gold),
        ("Silver", Strings.Silver, ShopItemCategory.Silver),
        ("Booster", Strings.Boosters, ShopItemCategory.Booster),
        ("Module", Strings.Modules, ShopItemCategory.Module),
    ];

    public UiPanel Panel = null!;
    public LocationShop Locations = null!;
    public BuyPanel Buy = null!;
    public GameObject ConfirmPanel = null!;
    /// <summary>The menu's counters: in sight while the shop is, from whichever screen it was opened.</summary>
    public GameObject? Counters;
    private bool _countersShown;
    private Image[] _tabs = [];
    private bool _paged;

    public static ShopScreenBuilder Build(MainMenu menu)
    {
        var (confirmPanel, confirm) = ConfirmPanelBuilder.Build();
        var canvas = UiKit.Canvas("ShopCanvas", SortingOrder);
        var root = UiKit.Fill(canvas.Transform, ScreenName, Palette.NightDeep);
        root.GetComponent<Image>()!.RaycastTarget = true;
        root.Add(new CanvasGroup());
        var screen = root.Add(new ShopScreenBuilder { Panel = root.Add(new UiPanel()), ConfirmPanel = confirmPanel });
        // Left of the four counters, which stay over the shop.
        UiKit.Caption(root.Transform, "Title", Strings.Shop, UiKit.TopLeft, new Vector2(390f, 90f), new Vector2(300f, 110f), 72f, Palette.Paper);
        ButtonFactory.Create(root.Transform, BackName, Strings.Back, UiKit.TopLeft, new Vector2(130f, 90f), new Vector2(200f, 90f), Palette.Neutral, screen.Panel.Hide);

        var tabs = new List<Image>();
        for (var i = 0; i < Tabs.Length; i++)
        {
            var category = Tabs[i].Category;
            var tab = ButtonFactory.Create(root.Transform, TabPrefix + Tabs[i].Tab, Tabs[i].Caption, UiKit.Top, new Vector2((i - 2) * 330f, 215f), new Vector2(310f, 90f),
                Palette.Dusk, () => screen.Open(category));
            tabs.Add(tab.GetComponent<Image>()!);
        }
        screen._tabs = [.. tabs];

        var pages = UiKit.Element(root.Transform, "Pages", UiKit.Center, new Vector2(0f, 80f), new Vector2(1920f, 800f)).Transform;
        screen.Locations = LocationShopBuilder.Attach(pages, menu, confirmPanel, confirm);
        screen.Buy = BuyPanelBuilder.Attach(pages, menu, confirmPanel, confirm);
        root.SetActive(false);
        return screen;
    }

    // Shown some other way (--show), the shop opens on its front page.
    protected override void OnEnable()
    {
        _countersShown = Counters?.ActiveSelf ?? false;
        Counters?.SetActive(true);
        if (!_paged) Open(ShopItemCategory.Location);
    }

    protected override void OnDisable() => Counters?.SetActive(_countersShown);

    /// <summary>Shows the shop's front page turned to <paramref name="location"/>'s card.</summary>
    public void OpenAt(Location location)
    {
        Open(ShopItemCategory.Location);
        Locations.Show(location);
    }

    /// <summary>Shows the shop on the page of <paramref name="category"/>: the location page, or the buy panel of a category.</summary>
    public void Open(ShopItemCategory category)
    {
        _paged = true;
        Panel.Show();
        var front = category == ShopItemCategory.Location;
        // The page is filled before it is switched on, so it does not load its list twice.
        if (front) Locations.Init();
        Locations.GameObject.SetActive(front);
        Buy.GameObject.SetActive(!front);
        if (!front)
        {
            // Gold is the only category sold for real money.
            Buy.Init(category, forRealMoney: category == ShopItemCategory.Gold);
            BuyPanelBuilder.LayOut(Buy, category);
            BuyPanelBuilder.ShowIcons(Buy, category);
        }
        for (var i = 0; i < _tabs.Length; i++) _tabs[i].Color = Tabs[i].Category == category ? Palette.Go : Palette.Dusk;
    }
}
