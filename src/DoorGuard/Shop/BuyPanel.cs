/*
 * Wires a fixed row of buttons to the articles of whichever category Init is given. Coin presses
 * run through OnClickBuy to ConfirmPanel, whose confirm button then calls OnClickBuyCommon and
 * ShopCredit. Real-money presses go straight to the purchase service, and the outcome returns
 * through events heard while the panel is enabled. The wiring is repeated on a balance change for
 * coins, or from Update once the service is ready. BuyBtns must be filled before Init, since Init
 * wires only what it finds there.
 */
using System.Globalization;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;
namespace DoorGuard.Shop;

/// <summary>
/// The shop's buy panel: one category at a time, article i on button i, sold for gold or silver through
/// the confirmation panel, or for real money through the purchase service.
/// </summary>
public class BuyPanel : Component
{
    /// <summary>
    /// BuyPanelBuilder names the children of each button with these constants and SetLabel finds
    /// them by the same text, so a mismatch leaves a label unwritten without an error.
    /// </summary>
    public const string PriceLabel = "TextPrice";
    public const string NameLabel = "TextName";
    /// <summary>The currency sign beside a button's price: each button shows its own article's currency.</summary>
    public const string CurrencyIcon = "Currency";
    public const string DescriptionLabel = "TextDescription";
    /// <summary>The notes under a card whose price cannot be paid, one per currency ("ShortGold"); each opens its currency's page.</summary>
    public const string ShortName = ShortOfCoins.NotePrefix;
    public const float DimmedAlpha = ShortOfCoins.DimmedAlpha;
    public const string UnavailablePreset = ShortOfCoins.Preset;

    /// <summary>
    /// Position is the link to the list: button i sells article i, so articles beyond the array's
    /// length get no button.
    /// </summary>
    public Button[] BuyBtns = [];
    public ShopItemsList? ShopList;
    public MainMenu? Menu;
    public Button? ConfirmButton;
    public GameObject? CurrencyImage;
    public Sprite? GoldSprite;
    public Sprite? SilverSprite;
    public GameObject? ConfirmSelectionMenu;
    public Image[] Icons = [];
    /// <summary>The shown caption while the purchase service is not ready.</summary>
    public Text? UnavailableText;

    private readonly Action<Currency> _moneyChanged;
    private readonly Action<PurchaseProduct> _succeeded;
    private readonly Action<PurchaseProduct, PurchaseFailureReason> _failed;
    /// <summary>
    /// Chosen by Init; it decides whether a balance change or Update may wire the buttons again.
    /// </summary>
    private bool _forRealMoney;
    /// <summary>
    /// The service's readiness when the real-money buttons were last wired; Update keeps polling
    /// while it is false.
    /// </summary>
    private bool _wiredReady;

    public BuyPanel()
    {
        // Kept in a field because unsubscribing needs the same delegate, and a second lambda with
        // the same body would not match. The null check covers a balance change that comes before
        // Init.
        _moneyChanged = _ => { if (!_forRealMoney && ShopList is not null) AddListenersCommon(); };
        _succeeded = OnSuccessForRealMoneyPurchase;
        _failed = OnFailedPurchaseRealMoney;
    }

    private IPurchaseService Store => Engine.Services.Purchases;

    public void Init(ShopItemCategory shopItemsCategory, bool forRealMoney)
    {
        // The wiring loops stop at the first missing article, so they never reach the buttons past
        // it. Going from five articles to three, buttons 3 and 4 would otherwise still sell the
        // previous category's goods.
        RemoveListeners();
        ShopList = ShopCatalogue.List(shopItemsCategory);
        var icons = new List<Image>();
        // The builder names each picture group after its category and leaves it inactive, hence
        // the search by name and includeInactive. Without a group, Icons ends up empty.
        if (shopItemsCategory != ShopItemCategory.Location && Transform.Find(shopItemsCategory.ToString()) is { } group)
            group.GameObject.GetComponentsInChildren(icons, includeInactive: true);
        Icons = [.. icons];
        _forRealMoney = forRealMoney;
        if (forRealMoney) AddListenersRealMoney();
        else AddListenersCommon();
    }

    protected override void OnEnable()
    {
        // Each subscription is matched in OnDisable; without that, enabling the panel again would
        // make a handler run twice for one event.
        Store.ConsumableSucceeded += _succeeded;
        Store.PurchaseFailed += _failed;
        MoneyManager.Changed += _moneyChanged;
    }

    protected override void OnDisable()
    {
        Store.ConsumableSucceeded -= _succeeded;
        Store.PurchaseFailed -= _failed;
        MoneyManager.Changed -= _moneyChanged;
    }

    // A gold panel opened before the store was ready wires its buttons again once it is.
    protected override void Update()
    {
        if (_forRealMoney && !_wiredReady && Store.IsReady) AddListenersRealMoney();
    }

    private void RemoveListeners()
    {
        foreach (var button in BuyBtns) button.OnClick.RemoveAllListeners();
    }

    private void AddListenersCommon()
    {
        CurrencyImage?.SetActive(true);
        for (var index = 0; index < BuyBtns.Length; index++)
        {
            // The first missing article ends the whole loop, not just this step.
            if (Article(index) is not { } article) return;
            var button = BuyBtns[index];
            var price = article.Prices.Length > 0 ? article.Prices[0] : new CurrencyPrice();
            // Undoes the false that real-money wiring may have left, as the same buttons serve
            // both modes.
            button.Interactable = true;
            SetLabel(button, PriceLabel, string.Format(CultureInfo.InvariantCulture, "{0}", price.Amount));
            var sign = button.Transform.Find(CurrencyIcon)?.GameObject.GetComponent<Image>();
            if (sign is not null)
            {
                sign.Enabled = true;
                sign.Sprite = price.Currency switch
                {
                    Currency.Gold => GoldSprite ?? sign.Sprite,
                    Currency.Silver => SilverSprite ?? sign.Sprite,
                    _ => sign.Sprite,
                };
            }
            ShortOfCoins.Show(button, button.Transform.Find(PriceLabel)?.GameObject.GetComponent<Text>(), sign, ShortOfCoins.CanPay(price.Currency, price.Amount));
            SetLabel(button, NameLabel, NameOf(article));
            SetLabel(button, DescriptionLabel, ShopCatalogue.DescriptionOf(Category, article));
            // This method runs again on every balance change, so without clearing, two changes
            // would leave three listeners answering one press.
            button.OnClick.RemoveAllListeners();
            // The article is declared inside the loop, so each button's closure keeps its own.
            Action purchase = () => OnClickBuyCommon(article);
            button.OnClick.AddListener(() => OnClickBuy(button, article, price, purchase));
        }
    }

    private void AddListenersRealMoney()
    {
        CurrencyImage?.SetActive(false);
        // Set before the loop, so even an early return on a missing article stops Update from
        // wiring again every frame.
        _wiredReady = Store.IsReady;
        for (var index = 0; index < BuyBtns.Length; index++)
        {
            if (Article(index) is not { } article) return;
            var button = BuyBtns[index];
            if (button.Transform.Find(CurrencyIcon)?.GameObject.GetComponent<Image>() is { } sign) sign.Enabled = false;
            button.OnClick.RemoveAllListeners();
            // The article's ItemId doubles as the product id at the purchase service.
            var product = Store.GetProduct(article.ItemId);
            // Our choice: until the store answers, its buttons say so and do nothing.
            button.Interactable = _wiredReady;
            if (!_wiredReady)
            {
                SetLabel(button, PriceLabel, UnavailableText?.Value ?? "");
                SetLabel(button, NameLabel, NameOf(article));
                continue;
            }
            if (product is not null)
            {
                SetLabel(button, PriceLabel, product.Price);
                SetLabel(button, NameLabel, NameOf(article));
            }
            SetLabel(button, DescriptionLabel, ShopCatalogue.DescriptionOf(Category, article));
            var productId = article.ItemId;
            button.OnClick.AddListener(() => OnClickBuyForRealMoney(productId));
        }
    }

    private ShopItem? Article(int index)
    {
        // Running past the end is how the loops normally finish, so it is not logged: with four
        // articles, index 4 gives null quietly. A missing list counts as zero articles, which also
        // makes the access below valid.
        if (index >= (ShopList?.ShopItems.Count ?? 0)) return null;
        var article = ShopList!.GetItemBy(index);
        if (article is null) Log.Error(" Cant find item. Index " + index.ToString(CultureInfo.InvariantCulture));
        return article;
    }

    private ShopItemCategory Category => ShopList?.Category ?? ShopItemCategory.Booster;

    private string NameOf(ShopItem article) => ShopCatalogue.NameOf(Category, article);

    private static void SetLabel(Button button, string name, string text)
    {
        if (button.Transform.Find(name)?.GameObject.GetComponent<Text>() is { } label) label.Value = text;
    }

    private void OnClickBuy(Button card, ShopItem article, CurrencyPrice price, Action action)
    {
        // The balance is checked at the press, against the price captured at wiring; a refusal
        // shows the note on this card and never opens the confirmation.
        if (!ShortOfCoins.CanPay(price.Currency, price.Amount)) ShortOfCoins.Refuse(card, price.Currency, Menu);
        else ConfirmPanel.Ask(ConfirmSelectionMenu, ConfirmButton, action, ShopCatalogue.Question(Category, article, price));
    }

    private void OnClickBuyCommon(ShopItem article)
    {
        // Must pick the price by the same rule as AddListenersCommon, or the currency charged
        // would differ from the one confirmed.
        var price = article.Prices.Length > 0 ? article.Prices[0] : new CurrencyPrice();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Покупаем {2} за {0} {1}", ShopItem.Charged(price.Amount), price.Currency, NameOf(article)));
        OnSuccessCommonPurchase(article, price.Currency);
        Menu?.RefreshMoney();
    }

    private void OnClickBuyForRealMoney(string productId)
    {
        // Readiness is asked again because the button was wired earlier. Nothing is credited here;
        // delivery waits for the success event.
        if (Store.IsReady) Store.BuyConsumable(productId);
    }

    protected virtual void OnSuccessCommonPurchase(ShopItem item, Currency currency)
    {
        Log.Info("Покупка успешно завершена - добавляем купленное в инвентарь " + item.ItemId);
        ShopCredit.Buy(ShopList?.Category ?? ShopItemCategory.Booster, item, currency);
    }

    protected virtual void OnSuccessForRealMoneyPurchase(PurchaseProduct product)
    {
        Log.Info(product.Title + " Buyed!");
        Log.Error("id " + product.Id);
        // The menu's money is redrawn only when Deliver reports true.
        if (ShopCredit.Deliver(Store, product, ShopList)) Menu?.RefreshMoney();
    }

    protected virtual void OnFailedPurchaseRealMoney(PurchaseProduct product, PurchaseFailureReason reason) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.Id, reason));
}
