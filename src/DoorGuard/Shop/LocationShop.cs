using System.Globalization;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Captions;
namespace DoorGuard.Shop;

/// <summary>
/// The shop's front page: one location at a time in a ring, with its name, picture, a lock while it is
/// not owned, what owning it gives, and a buy button for silver and for gold.
/// </summary>
public sealed class LocationShop : Component
{
    /// <summary>A price button's number and the coin beside it.</summary>
    public const string PriceLabel = BuyPanel.PriceLabel;
    public const string CoinName = "Coin";

    private ShopItemsList? _shopItemsList;
    private int _selectedLevelIndex;

    public Text? TextName;
    public Image? LockImage;
    public Image? IconImage;
    public Button? SilverButton;
    public Button? GoldButton;
    public Button? ConfirmButton;
    public MainMenu? Menu;
    public GameObject? BackgroundButton;
    /// <summary>The confirmation panel of the main menu.</summary>
    public GameObject? ConfirmSelectionMenu;
    /// <summary>Shown instead of the lock and the buy buttons once the location is owned.</summary>
    public GameObject? OwnedMark;
    /// <summary>Says on every card what owning the location gives.</summary>
    public Text? BonusText;
    /// <summary>Turns an article's id into its location's picture.</summary>
    public Func<string, Sprite?> Pictures = _ => null;

    private readonly Action _buySilver;
    private readonly Action _buyGold;
    private readonly Action _askSilver;
    private readonly Action _askGold;
    private readonly Action<Currency> _moneyChanged;

    public LocationShop()
    {
        _buySilver = () => OnClickBuy(Currency.Silver);
        _buyGold = () => OnClickBuy(Currency.Gold);
        _askSilver = () => SetConfirmEvent(_buySilver, Currency.Silver);
        _askGold = () => SetConfirmEvent(_buyGold, Currency.Gold);
        _moneyChanged = _ => { if (Shown is { } item) SelectBuyLevel(item); };
    }

    /// <summary>The article shown now, if any.</summary>
    public ShopItem? Shown => _shopItemsList?.GetItemBy(_selectedLevelIndex);

    public void Init()
    {
        _shopItemsList = ShopItemsList.Load(ShopItemCategory.Location);
        foreach (var item in _shopItemsList.ShopItems) item.IconImage ??= Pictures(item.ItemId);
        _selectedLevelIndex = _shopItemsList.ShopItems.Count;
        PrevBuyImage();
    }

    /// <summary>Steps forward through the ring.</summary>
    public void PrevBuyImage()
    {
        var count = _shopItemsList?.ShopItems.Count ?? 0;
        _selectedLevelIndex = _selectedLevelIndex < count - 1 ? _selectedLevelIndex + 1 : 0;
        SelectBuyLevel(Shown);
    }

    /// <summary>Steps backward through the ring.</summary>
    public void NextBuyImage()
    {
        var count = _shopItemsList?.ShopItems.Count ?? 0;
        _selectedLevelIndex = _selectedLevelIndex <= 0 ? count - 1 : _selectedLevelIndex - 1;
        SelectBuyLevel(Shown);
    }

    /// <summary>Turns the ring to <paramref name="location"/>'s card; a location the shop does not sell is an error line.</summary>
    public void Show(Location location)
    {
        if (_shopItemsList is null) Init();
        var index = _shopItemsList!.ShopItems.FindIndex(item => item.ItemId == location.Id);
        if (index < 0)
        {
            Log.Error($"the shop sells no location {location.Id}; its page stays where it was");
            return;
        }
        _selectedLevelIndex = index;
        SelectBuyLevel(Shown);
    }

    public void OnClickBuy(Currency currency)
    {
        if (Shown is { } item) OnPurchaseCompleted(item, currency);
        Menu?.RefreshMoney();
    }

    public void OnPurchaseCompleted(ShopItem item, Currency currency)
    {
        ShopCredit.Buy(ShopItemCategory.Location, item, currency);
        LockStatusUpdate();
    }

    protected override void OnEnable()
    {
        if (_shopItemsList is null) Init();
        SilverButton?.OnClick.AddListener(_askSilver);
        GoldButton?.OnClick.AddListener(_askGold);
        MoneyManager.Changed += _moneyChanged;
    }

    protected override void OnDisable()
    {
        SilverButton?.OnClick.RemoveAllListeners();
        GoldButton?.OnClick.RemoveAllListeners();
        MoneyManager.Changed -= _moneyChanged;
    }

    private void SelectBuyLevel(ShopItem? item)
    {
        if (item is null)
        {
            Log.Error("ShopLevels. Item is null. Index " + _selectedLevelIndex.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (TextName is not null && Locations.ById(item.ItemId) is { } location) TextName.Value = Localization.Text(location.Name);
        if (IconImage is not null) IconImage.Sprite = item.IconImage;
        if (BonusText is not null)
            BonusText.Value = string.Format(CultureInfo.InvariantCulture, Localization.Text(Strings.LocationOwnerBonus), MathF.Round(LocationBonus.Share * 100f));
        SetPrice(SilverButton, Currency.Silver, item.GetPriceBy(Currency.Silver));
        SetPrice(GoldButton, Currency.Gold, item.GetPriceBy(Currency.Gold));
        LockStatusUpdate();
    }

    private static void SetPrice(Button? button, Currency currency, float price)
    {
        if (button is null) return;
        var label = button.Transform.Find(PriceLabel)?.GameObject.GetComponent<Text>();
        if (label is not null) label.Value = string.Format(CultureInfo.InvariantCulture, "{0}", price);
        ShortOfCoins.Show(button, label, button.Transform.Find(CoinName)?.GameObject.GetComponent<Image>(), ShortOfCoins.CanPay(currency, price));
    }

    private void LockStatusUpdate()
    {
        var owned = Shown is { } item && (InventoryManager.GetItem(item.ItemId)?.GetCount() ?? 0) > 0;
        LockImage?.GameObject.SetActive(!owned);
        GoldButton?.GameObject.SetActive(!owned);
        SilverButton?.GameObject.SetActive(!owned);
        BackgroundButton?.SetActive(!owned);
        OwnedMark?.SetActive(owned);
    }

    private void SetConfirmEvent(Action action, Currency currency)
    {
        if (Shown is not { } item) return;
        var price = item.GetPriceBy(currency);
        if (!ShortOfCoins.CanPay(currency, price))
        {
            if ((currency == Currency.Gold ? GoldButton : SilverButton) is { } button) ShortOfCoins.Refuse(button, currency, Menu);
            return;
        }
        ConfirmPanel.Ask(ConfirmSelectionMenu, ConfirmButton, action,
            ShopCatalogue.Question(ShopItemCategory.Location, item, new CurrencyPrice { Currency = currency, Amount = price }));
    }
}
