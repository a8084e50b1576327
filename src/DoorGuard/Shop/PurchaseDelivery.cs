using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Menu;

namespace DoorGuard.Shop;

/// <summary>
/// Starts the purchase service on the main menu and, once it is ready, credits every purchase that was
/// paid but never credited (a run that ended in between), each exactly once.
/// </summary>
public sealed class PurchaseDelivery : Component
{
    public MainMenu? Menu;
    private bool _delivered;

    protected override void Awake()
    {
        if (Engine.Services.Purchases is LocalPurchaseService local)
            local.Words = Words;
    }

    /// <summary>The store dialog in the interface's language: a pack of the gold list is titled and described as its card is.</summary>
    public static PurchaseDialogWords Words(PurchaseProduct product)
    {
        var (buy, cancel) = (Localization.Text(Strings.Buy), Localization.Text(Strings.Cancel));
        if (ShopCredit.ArticleOf(product.Id, null) is not var (list, article)) return new PurchaseDialogWords(buy, cancel);
        return new PurchaseDialogWords(buy, cancel, ShopCatalogue.NameOf(list.Category, article), ShopCatalogue.DescriptionOf(list.Category, article));
    }

    protected override void Start() => Engine.Services.Purchases.Initialize();

    protected override void Update()
    {
        var store = Engine.Services.Purchases;
        if (_delivered || !store.IsReady) return;
        _delivered = true;
        var any = false;
        foreach (var paid in store.Pending().GroupBy(product => product.Id, StringComparer.Ordinal))
        {
            // One line a start for a product the gold list lacks, however many of it wait: never dropped, credited once the list has it.
            if (ShopCredit.ArticleOf(paid.Key, null) is not var (list, article))
            {
                Log.Error($"{paid.Count()} paid purchases of {paid.Key} match no article of the gold list; they stay pending until the list holds it");
                continue;
            }
            foreach (var product in paid)
            {
                Log.Info($"delivering the purchase of {product.Id} paid in an earlier run");
                any |= ShopCredit.Deliver(store, product, list.Category, article);
            }
        }
        if (any) Menu?.RefreshMoney();
    }
}
