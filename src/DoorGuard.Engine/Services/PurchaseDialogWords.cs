namespace DoorGuard.Engine;

/// <summary>The two button captions of the store dialog, in the language the game speaks.</summary>
public sealed record PurchaseDialogWords(string Buy, string Cancel);
