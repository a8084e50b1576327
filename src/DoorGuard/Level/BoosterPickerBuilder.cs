/*
 * Builds the widget tree that BoosterPicker drives: a hidden badge, and a shaded card with one
 * button per booster of the table plus one to decline. Build makes the picker before the buttons,
 * because their callbacks capture it, and then hands it the finished arrays. Which buttons show,
 * where they stand and what their counts say is settled later in the picker's Start, so here they
 * are all created centred with blank counts.
 */
using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Level;

/// <summary>The booster picker over a level, on its own canvas, and the HUD's badge of the booster in use.</summary>
public static class BoosterPickerBuilder
{
    public const string PanelName = "BoosterPicker";
    public const string SkipName = "NoBooster";
    public const string BadgeName = "BoosterBadge";
    /// <summary>Over the level's HUD and its end screens, under the black cover.</summary>
    public const int SortingOrder = 40;
    /// <summary>
    /// The width must stay below the picker's ChoiceStep: 330 against 360 leaves gaps of 30, and
    /// four shown buttons span 3 * 360 + 330 = 1410 of the card's 1560.
    /// </summary>
    private static readonly Vector2 ChoiceSize = new(330f, 360f);

    public static BoosterPicker Build(LevelController level)
    {
        var canvas = UiKit.Canvas("BoosterCanvas", SortingOrder);
        // A sibling of the shade, not its child: the picker closes by deactivating the shade's
        // object, and the badge has to stay visible after that.
        var badge = UiKit.Panel(canvas.Transform, BadgeName, UiKit.Top, new Vector2(0f, 156f), new Vector2(760f, 56f), Palette.HudPanel, 28f, pivot: UiKit.Top);
        var badgeText = UiKit.Label(badge.Transform, "Text", "", UiKit.Center, Vector2.Zero, new Vector2(740f, 50f), 30f, Palette.Gold);
        badge.GameObject.SetActive(false);

        var shade = UiKit.Fill(canvas.Transform, PanelName, Palette.NightDeep.WithAlpha(0.78f));
        shade.GetComponent<Image>()!.RaycastTarget = true;
        var card = UiKit.Panel(shade.Transform, "Card", UiKit.Center, Vector2.Zero, new Vector2(1560f, 720f), Palette.Night, 40f).Transform;
        UiKit.Caption(card, "Title", Strings.PickBooster, UiKit.Top, new Vector2(0f, 70f), new Vector2(1400f, 90f), 64f, Palette.Gold);
        var picker = shade.Add(new BoosterPicker { Level = level, Badge = badge.GameObject, BadgeText = badgeText, ChoiceY = -10f });
        var choices = new Button[BoosterTable.All.Length];
        var counts = new Text?[choices.Length];
        // Both arrays must keep the table's order, since the picker matches owned counts to
        // buttons by index.
        for (var i = 0; i < choices.Length; i++) (choices[i], counts[i]) = Choice(card, picker, BoosterTable.All[i]);
        picker.Choices = choices;
        picker.Counts = counts;
        ButtonFactory.Create(card, SkipName, Strings.NoBooster, UiKit.Bottom, new Vector2(0f, -50f), new Vector2(460f, 110f), Palette.Neutral, picker.Skip, pivot: UiKit.Bottom);
        return picker;
    }

    private static (Button, Text) Choice(Transform card, BoosterPicker picker, Booster booster)
    {
        var button = ButtonFactory.Create(card, booster.Id, Caption.Same(""), UiKit.Center, Vector2.Zero, ChoiceSize, Palette.PanelDark, () => picker.Choose(booster.Id));
        ButtonFactory.SetCorner(button, 32f);
        var face = button.Transform;
        UiKit.Caption(face, "Name", booster.Name, UiKit.Top, new Vector2(0f, 40f), new Vector2(ChoiceSize.X - 20f, 56f), 40f, Palette.Paper);
        // The icon takes no raycasts, so a press on it reaches the button.
        UiKit.Element(face, "Icon", UiKit.Top, new Vector2(0f, 150f), new Vector2(150f, 150f)).Add(new Image { Sprite = booster.Icon, RaycastTarget = false });
        UiKit.Caption(face, "Description", booster.Description, UiKit.Top, new Vector2(0f, 280f), new Vector2(ChoiceSize.X - 30f, 90f), 28f, Palette.SteelLight);
        var count = UiKit.Label(face, "Count", "", UiKit.TopRight, new Vector2(-16f, 90f), new Vector2(90f, 44f), 34f, Palette.Gold, TextAlign.Right, pivot: UiKit.TopRight);
        return (button, count);
    }
}
