namespace DoorGuard.Engine;

/// <summary>
/// The store dialog's words for one product, in the language the game speaks: the two button captions,
/// the title (the store's own title when none is given) and a line saying what the product gives.
/// </summary>
public sealed record PurchaseDialogWords(string Buy, string Cancel, string? Title = null, string Detail = "");
