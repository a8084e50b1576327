/*
 * Gives the reason a purchase failed, one value per cause.
 */
namespace DoorGuard.Engine;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ProductUnavailable,
    UserCancelled,
    ExistingPurchasePending,
}
