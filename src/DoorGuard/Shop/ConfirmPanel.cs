using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Shop;

/// <summary>The main menu's purchase confirmation, as both shop pages open it.</summary>
public static class ConfirmPanel
{
    /// <summary>Shows the panel and makes <paramref name="purchase"/> the confirm button's only run-time action.</summary>
    public static void Ask(GameObject? panel, Button? confirm, Action purchase)
    {
        if (panel is null || confirm is null)
        {
            Log.Error("the shop has no confirmation panel; nothing is bought");
            return;
        }
        UiPanel.Open(panel);
        confirm.OnClick.RemoveAllListeners();
        confirm.OnClick.AddListener(purchase);
    }
}
