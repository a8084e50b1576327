namespace DoorGuard.Engine;

/// <summary>
/// The in-app purchase service for consumable products. A purchase the player paid for stays in the
/// service's ledger until the game confirms it credited the product, so a run killed in between gets
/// it again; <see cref="Pending"/> lists what waits.
/// </summary>
public interface IPurchaseService
{
    /// <summary>Asks the store for its products; it becomes ready a moment later.</summary>
    void Initialize();
    bool IsReady { get; }
    /// <summary>The product with this id, or none while the service is not ready or the store does not offer it.</summary>
    PurchaseProduct? GetProduct(string productId);
    /// <summary>Starts a purchase; the answer comes later as one of the two events.</summary>
    void BuyConsumable(string productId);
    event Action<PurchaseProduct>? ConsumableSucceeded;
    event Action<PurchaseProduct, PurchaseFailureReason>? PurchaseFailed;
    /// <summary>Purchases paid and not yet confirmed, one entry each.</summary>
    IReadOnlyList<PurchaseProduct> Pending();
    /// <summary>
    /// Clears one pending purchase of the product; false when none is pending, and then nothing may be
    /// credited. Call it in the save transaction that credits the product, before the credit.
    /// </summary>
    bool Confirm(PurchaseProduct product);
}
