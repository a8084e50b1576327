namespace DoorGuard.Engine;

/// <summary>A consumable product of the purchase service: its id, the title and the price text the store shows.</summary>
public sealed record PurchaseProduct(string Id, string Title, string Price);
