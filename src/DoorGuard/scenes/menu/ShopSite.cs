using DoorGuard.Economy;
using DoorGuard.Platform;

namespace DoorGuard.Scenes.Menu;

/// <summary>What the shop's panels attach to: the front panel, the buy panel, the menu, and the confirmation panel's confirm button.</summary>
public sealed record ShopSite(Transform Main, Transform Buy, Main_Menu_Controller Menu, Button ConfirmBtn);
