using System.Globalization;

namespace DoorGuard.Engine;

/// <summary>
/// Consumable purchases with the products of the settings, paid in an in-window store dialog
/// (see <see cref="PurchaseDialog"/>). Its ledger lives in the secure store, one count of paid and not yet
/// confirmed purchases per product, so the player cannot write themselves a purchase.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService, IRunService
{
    public const string LedgerPrefix = "purchase_pending_";
    /// <summary>How long the store takes to answer the initialisation.</summary>
    public const float InitializeSeconds = 0.5f;

    private readonly Dictionary<string, PurchaseProduct> _products = new(StringComparer.Ordinal);
    private bool _initializing;
    private float _initializeLeft;
    private PurchaseProduct? _buying;

    public bool IsReady { get; private set; }
    public PurchaseDialog? Dialog { get; private set; }
    /// <summary>The dialog's words for a product; the game supplies them from its string table.</summary>
    public Func<PurchaseProduct, PurchaseDialogWords> Words { get; set; } = _ => new PurchaseDialogWords("Buy", "Cancel");

    public event Action<PurchaseProduct>? ConsumableSucceeded;
    public event Action<PurchaseProduct, PurchaseFailureReason>? PurchaseFailed;

    void IRunService.Attach(GameEngine engine)
    {
        var root = new GameObject("PurchaseDialog");
        root.KeepAcrossLoads();
        Dialog = root.Add(new PurchaseDialog { Service = this });
    }

    public void Initialize()
    {
        if (IsReady || _initializing) return;
        _initializing = true;
        _initializeLeft = InitializeSeconds;
    }

    public PurchaseProduct? GetProduct(string productId) =>
        IsReady && _products.TryGetValue(productId, out var product) ? product : null;

    public void BuyConsumable(string productId)
    {
        var product = GetProduct(productId);
        if (product is null)
        {
            Fail(new PurchaseProduct(productId, "", ""), IsReady ? PurchaseFailureReason.ProductUnavailable : PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        if (_buying is not null || Dialog is null)
        {
            Fail(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        _buying = product;
        Dialog.Open(product, Words(product));
    }

    public IReadOnlyList<PurchaseProduct> Pending()
    {
        var pending = new List<PurchaseProduct>();
        var secure = GameEngine.Current.Stores.Secure;
        foreach (var product in GameEngine.Current.Settings.PurchaseProducts)
            for (var count = secure.GetInt(LedgerKey(product.Id)); count > 0; count--) pending.Add(product);
        return pending;
    }

    public bool Confirm(PurchaseProduct product)
    {
        var secure = GameEngine.Current.Stores.Secure;
        var key = LedgerKey(product.Id);
        var count = secure.GetInt(key);
        if (count <= 0)
        {
            Log.Error($"purchase of {product.Id} delivered, but the ledger holds none pending; nothing is credited");
            return false;
        }
        secure.SetInt(key, count - 1);
        return true;
    }

    public static string LedgerKey(string productId) => LedgerPrefix + productId;

    internal void Tick(float deltaTime)
    {
        if (!_initializing) return;
        _initializeLeft -= deltaTime;
        if (_initializeLeft > 0f) return;
        _initializing = false;
        foreach (var product in GameEngine.Current.Settings.PurchaseProducts) _products[product.Id] = product;
        IsReady = true;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"purchase service ready with {_products.Count} products"));
    }

    /// <summary>The dialog's answer: paid (written to the ledger before anyone hears of it) or cancelled.</summary>
    internal void Answered(bool paid)
    {
        // A second answer for one purchase (a repeated callback) has nothing left to answer.
        if (_buying is not { } product)
        {
            Log.Warning($"the store answered {(paid ? "paid" : "cancelled")} with no purchase open; ignored");
            return;
        }
        _buying = null;
        if (!paid)
        {
            Fail(product, PurchaseFailureReason.UserCancelled);
            return;
        }
        var secure = GameEngine.Current.Stores.Secure;
        var key = LedgerKey(product.Id);
        secure.SetInt(key, secure.GetInt(key) + 1);
        ConsumableSucceeded?.Invoke(product);
    }

    private void Fail(PurchaseProduct product, PurchaseFailureReason reason) => PurchaseFailed?.Invoke(product, reason);
}
