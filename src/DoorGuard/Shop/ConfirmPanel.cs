using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Shop;

/// <summary>The main menu's purchase confirmation, as both shop pages open it.</summary>
public static class ConfirmPanel
{
    /// <summary>
    /// Shows the panel and makes <paramref name="purchase"/> the confirm button's only run-time action; the
    /// panel asks <paramref name="question"/>, or the plain question when none is given.
    /// </summary>
    public static void Ask(GameObject? panel, Button? confirm, Action purchase, string? question = null)
    {
        if (panel is null || confirm is null)
        {
            Log.Error("the shop has no confirmation panel; nothing is bought");
            return;
        }
        if (panel.Transform.Find(ConfirmPanelBuilder.CardName)?.Find(ConfirmPanelBuilder.QuestionName)?.GameObject.GetComponent<Text>() is { } asked)
            asked.Value = question ?? Localization.Text(Strings.ConfirmPurchase);
        UiPanel.Open(panel);
        confirm.OnClick.RemoveAllListeners();
        confirm.OnClick.AddListener(purchase);
    }
}
