/*
 * Sells locations one at a time for silver or gold. Init loads the list, then PrevBuyImage and
 * NextBuyImage move the shared index and pass its article to SelectBuyLevel, which redraws the
 * page. A buy button runs setConfirmEvent, which checks the balance and arms the confirm button.
 * The confirmed press reaches OnClickBuy, which charges and credits through ShopCredit and then
 * updates the lock.
 */
using System.Globalization;
using DoorGuard.Platform;

namespace DoorGuard.Economy;

/// <summary>
/// The shop's front page: one location at a time in a ring, with its name, picture, a lock while it is
/// not owned and a buy button for silver and for gold. Owning one changes only what this page shows.
/// </summary>
public sealed class ShopLocation_Menu_Controller : Component
{
    private ShopItemsList? _shopItemsList;
    private int _selectedLevelIndex;

    public Text? LibraryText;
    public Text? BiznesText;
    public Text? TeatrText;
    public Text? ShopText;
    public Text? TextName;
    public Image? LockImg;
    public Image? IconImg;
    public Button? SilverBtn;
    public Button? GoldBtn;
    public Button? ConfirmBtn;
    public Main_Menu_Controller? main_Menu_Controller;
    public GameObject? bgBtn;
    /// <summary>The confirmation panel of the main menu.</summary>
    public GameObject? ConfirmSelectionMenu;
    /// <summary>Shown instead of the lock and the buy buttons once the location is owned.</summary>
    public GameObject? OwnedMark;
    /// <summary>Turns an article's picture name into its picture.</summary>
    public Func<string, Sprite?> Pictures = _ => null;

    /// <summary>
    /// The currency is bound into these actions once, in the constructor; the article is looked up
    /// through Shown only when the action runs.
    /// </summary>
    private readonly Action _buySilver;
    private readonly Action _buyGold;
    private readonly Action _askSilver;
    private readonly Action _askGold;

    public ShopLocation_Menu_Controller()
    {
        _buySilver = () => OnClickBuy(Currency.Silver);
        _buyGold = () => OnClickBuy(Currency.Gold);
        _askSilver = () => setConfirmEvent(_buySilver, Currency.Silver);
        _askGold = () => setConfirmEvent(_buyGold, Currency.Gold);
    }

    /// <summary>The article shown now, if any.</summary>
    public ShopItem? Shown => _shopItemsList?.GetItemBy(_selectedLevelIndex);

    public void Init()
    {
        _shopItemsList = ShopItemsList.Load(ShopItemCategory.Location);
        foreach (var item in _shopItemsList.ShopItems) item.IconImg ??= Pictures(item.Icon);
        // Count lies past the last index, so the step that follows wraps to the first article:
        // with 5 locations, 5 < 4 fails and the index becomes 0.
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
        // Wraps from the first article to the last, 0 to 4 with 5 locations. An empty list gives
        // -1, for which GetItemBy returns null, so SelectBuyLevel only logs an error.
        _selectedLevelIndex = _selectedLevelIndex <= 0 ? count - 1 : _selectedLevelIndex - 1;
        SelectBuyLevel(Shown);
    }

    public void OnClickBuy(Currency currency)
    {
        if (Shown is { } item) OnPurchaseCompleted(item, currency);
        main_Menu_Controller?.RefreshMoney();
    }

    public void OnPurchaseCompleted(ShopItem item, Currency currency)
    {
        ShopCredit.Buy(ShopItemCategory.Location, item, currency);
        // Must follow the sale, so that the count it reads includes the item just credited.
        LockStatusUpdate();
    }

    protected override void OnEnable()
    {
        // Later enablings keep the list and index, so the page reopens on the location it last
        // showed. Pictures has to be set before the first one, as Init resolves the icons through
        // it.
        if (_shopItemsList is null) Init();
        SilverBtn?.OnClick.AddListener(_askSilver);
        GoldBtn?.OnClick.AddListener(_askGold);
    }

    protected override void OnDisable()
    {
        // Pairs with OnEnable, which adds the ask actions anew each time; it clears every run-time
        // listener of the two buttons, not just this page's.
        SilverBtn?.OnClick.RemoveAllListeners();
        GoldBtn?.OnClick.RemoveAllListeners();
    }

    private void SelectBuyLevel(ShopItem? item)
    {
        if (item is null)
        {
            Log.Error("ShopLevels. Item is null. Index " + _selectedLevelIndex.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var name = item.NumID switch
        {
            0 => LibraryText,
            1 => BiznesText,
            2 => TeatrText,
            3 => ShopText,
            _ => null,
        };
        if (TextName is not null && name is not null) TextName.Value = name.Value;
        if (IconImg is not null) IconImg.Sprite = item.IconImg;
        SetPrice(SilverBtn, item.GetPriceBy(Currency.Silver));
        SetPrice(GoldBtn, item.GetPriceBy(Currency.Gold));
        LockStatusUpdate();
    }

    private static void SetPrice(Button? button, float price)
    {
        // The button may still be hidden from an owned location shown before, as LockStatusUpdate
        // runs after the prices are set; hence inactive children are searched too.
        if (button?.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            label.Value = string.Format(CultureInfo.InvariantCulture, "{0}", price);
    }

    private void LockStatusUpdate()
    {
        // A missing article or inventory entry counts as 0, which is not owned.
        var owned = Shown is { } item && (Inventory_Manager.GetItem(item.ItemId)?.GetCount() ?? 0) > 0;
        LockImg?.GameObject.SetActive(!owned);
        GoldBtn?.GameObject.SetActive(!owned);
        SilverBtn?.GameObject.SetActive(!owned);
        bgBtn?.SetActive(!owned);
        OwnedMark?.SetActive(owned);
    }

    private void setConfirmEvent(Action action, Currency currency)
    {
        // Truncated as in ShopCredit.Buy, so the check and the charge agree: a price of 99.9 needs
        // a balance of 99. With less, the press opens no panel.
        var price = ShopItem.Charged(Shown?.GetPriceBy(currency) ?? 0f);
        var balance = Money_Manager.GetMoney(currency)?.GetValue() ?? 0;
        if (balance >= price) ShopConfirm.Ask(ConfirmSelectionMenu, ConfirmBtn, action);
    }
}
