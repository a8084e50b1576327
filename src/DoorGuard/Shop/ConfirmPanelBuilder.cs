using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Shop;

/// <summary>The purchase confirmation panel both shop pages ask through; confirm and cancel both close it.</summary>
public static class ConfirmPanelBuilder
{
    public const string PanelName = "ConfirmSelectionMenu";
    public const string ConfirmName = "Confirm";
    public const string CancelName = "CancelPurchase";
    public const string CardName = "Card";
    public const string QuestionName = "Question";
    /// <summary>Above the shop, below the gift's reward and the services' overlays.</summary>
    public const int SortingOrder = 45;

    public static (GameObject Panel, Button Confirm) Build()
    {
        var canvas = UiKit.Canvas("ConfirmCanvas", SortingOrder);
        var panel = UiKit.Fill(canvas.Transform, PanelName, Palette.NightDeep.WithAlpha(0.7f));
        panel.GetComponent<Image>()!.RaycastTarget = true;
        panel.Add(new CanvasGroup());
        var ui = panel.Add(new UiPanel());
        var card = UiKit.Panel(panel.Transform, CardName, UiKit.Center, Vector2.Zero, new Vector2(820f, 440f), Palette.Paper, 40f).Transform;
        // Written by each ask in the language of the moment: it names the article and its price.
        UiKit.Label(card, QuestionName, "", UiKit.Center, new Vector2(0f, -90f), new Vector2(740f, 160f), 56f, Palette.Ink);
        ButtonFactory.Create(card, CancelName, Strings.Cancel, UiKit.Center, new Vector2(-190f, 100f), new Vector2(330f, 110f), Palette.Danger, ui.Hide);
        var confirm = ButtonFactory.Create(card, ConfirmName, Strings.Buy, UiKit.Center, new Vector2(190f, 100f), new Vector2(330f, 110f), Palette.Go, ui.Hide);
        ui.MainButton = confirm;
        panel.SetActive(false);
        return (panel, confirm);
    }
}
