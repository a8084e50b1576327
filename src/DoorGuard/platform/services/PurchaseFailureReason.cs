/*
 * Tells PurchaseFailed listeners why a purchase did not go through.
 */
namespace DoorGuard.Platform;

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ProductUnavailable,
    UserCancelled,
    ExistingPurchasePending,
}
