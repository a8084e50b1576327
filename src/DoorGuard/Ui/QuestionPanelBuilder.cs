using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;

namespace DoorGuard.Ui;

/// <summary>
/// A yes-or-no question over everything on its own canvas, asked before a step that cannot be taken back.
/// Escape or the "no" button closes it; Enter presses "yes", the step the player chose.
/// </summary>
public static class QuestionPanelBuilder
{
    public const string YesName = "Yes";
    public const string NoName = "No";
    /// <summary>Above the level's pause menu and the menu's panels, below the services' overlays.</summary>
    public const int SortingOrder = 60;

    public static UiPanel Build(string name, Caption question, Caption yes, Caption no, Action onYes)
    {
        var canvas = UiKit.Canvas(name + "Canvas", SortingOrder);
        var shade = UiKit.Fill(canvas.Transform, name, Palette.NightDeep.WithAlpha(0.7f));
        shade.GetComponent<Image>()!.RaycastTarget = true;
        // Shown at once: it is asked over a paused level too, where fades stand still.
        var panel = shade.Add(new UiPanel { Fades = false });
        var card = UiKit.Panel(shade.Transform, "Card", UiKit.Center, Vector2.Zero, new Vector2(900f, 440f), Palette.Paper, 40f).Transform;
        UiKit.Caption(card, "Question", question, UiKit.Center, new Vector2(0f, -80f), new Vector2(820f, 160f), 56f, Palette.Ink);
        ButtonFactory.Create(card, NoName, no, UiKit.Center, new Vector2(-200f, 110f), new Vector2(340f, 110f), Palette.Neutral, panel.Hide);
        panel.MainButton = ButtonFactory.Create(card, YesName, yes, UiKit.Center, new Vector2(200f, 110f), new Vector2(340f, 110f), Palette.Danger, () =>
        {
            panel.Hide();
            onYes();
        });
        shade.SetActive(false);
        return panel;
    }
}
