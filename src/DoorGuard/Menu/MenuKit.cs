using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Shop;
using DoorGuard.Ui;
namespace DoorGuard.Menu;

/// <summary>The pieces every menu screen and panel is made of, so they share one look.</summary>
public static class MenuKit
{
    /// <summary>Above the screens and the blur, below the gift's reward and the black cover.</summary>
    public const int PanelSortingOrder = 30;
    public const int BlurSortingOrder = 20;
    /// <summary>The floating change labels rise over the counters, which stay over the shop.</summary>
    public const int EffectSortingOrder = ShopScreenBuilder.SortingOrder + 2;
    public static readonly Vector2 BackPosition = new(60f, -60f);
    public static readonly Vector2 BackSize = new(260f, 96f);

    /// <summary>A full-screen screen of the menu that Escape leaves for the main screen (unless it is the main one).</summary>
    public static GameObject Screen(Transform canvas, string name, MainMenu menu, Caption? title, bool back = true)
    {
        var screen = new GameObject(name, canvas);
        screen.AddComponent<LayoutRect>().Stretch();
        if (title is not null) UiKit.Caption(screen.Transform, "Title", title, UiKit.Top, new Vector2(0f, 90f), new Vector2(1200f, 110f), 80f, Color.White);
        if (back)
        {
            screen.Add(new ScreenBack { Menu = menu });
            ButtonFactory.Create(screen.Transform, "Back", Strings.Back, UiKit.BottomLeft, BackPosition, BackSize, Palette.Neutral, menu.SetMainMenu,
                pivot: UiKit.BottomLeft);
        }
        menu.Screens.Add(screen);
        return screen;
    }

    /// <summary>
    /// A panel over the menu on its own canvas: a shade that takes the pointer and a card in the middle.
    /// It fades through the panel base, so keys go to it while it is open and Escape closes it.
    /// </summary>
    public static (GameObject Panel, Transform Card) Panel(string name, Vector2 size, MainMenu menu, int sortingOrder = PanelSortingOrder)
    {
        var panel = UiKit.Canvas(name, sortingOrder);
        panel.Add(new CanvasGroup());
        panel.AddComponent<UiPanel>();
        UiKit.Fill(panel.Transform, "Shade", Palette.NightDeep.WithAlpha(0.6f)).GetComponent<Image>()!.RaycastTarget = true;
        var card = UiKit.Panel(panel.Transform, "Card", UiKit.Center, Vector2.Zero, size, Palette.Paper, 36f).Transform;
        panel.SetActive(false);
        menu.Screens.Add(panel);
        return (panel, card);
    }

    public static Text CardTitle(Transform card, Caption title, float width) =>
        UiKit.Caption(card, "Title", title, UiKit.Top, new Vector2(0f, 80f), new Vector2(width - 80f, 100f), 66f, Palette.Ink);
}
