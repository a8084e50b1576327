/*
 * Builds the menu from code: camera, canvas, coin counters, controller and loader object. The
 * counters are made before the controller, which receives their labels, and the play button comes
 * after it because its click handler calls it.
 */
using System.Numerics;
using DoorGuard.Platform;

namespace DoorGuard.Scenes;

/// <summary>Build index 2, named "menu": for now the balances and one button that starts the first level.</summary>
public static class MenuScene
{
    public const int BuildIndex = 2;
    public const string Name = "menu";

    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.Add(new Camera { IsMain = true, Background = Palette.NightDeep });

        var canvas = UiKit.Canvas("Canvas");
        // Elements are drawn in hierarchy order, so the picture must come first, then the shade
        // that darkens it, then the texts.
        UiKit.Fill(canvas.Transform, "Backdrop", Color.White).GetComponent<Image>()!.Sprite = Backdrops.Doorway;
        UiKit.Fill(canvas.Transform, "Shade", Palette.NightDeep.WithAlpha(0.35f));
        UiKit.Label(canvas.Transform, "Title", "DoorGuard", UiKit.Top, new Vector2(0f, 170f), new Vector2(1200f, 160f), 130f, Color.White);
        UiKit.Label(canvas.Transform, "Subtitle", "Пропусти всех — останови нужного", UiKit.Top, new Vector2(0f, 280f), new Vector2(1200f, 60f), 44f, Palette.Glow);

        var goldText = Counter(canvas.Transform, "Gold", new Vector2(-200f, 60f), Palette.Gold);
        var silverText = Counter(canvas.Transform, "Silver", new Vector2(200f, 60f), Palette.Silver);

        var menu = new GameObject("Main_Menu_Controller");
        var controller = menu.Add(new Main_Menu_Controller
        {
            levelMenuObj = Locations.Entries(),
            goldText = goldText,
            silverText = silverText,
        });
        // Loader and controller refer to each other, so the controller's side is set once the
        // loader exists.
        var loader = new GameObject("LoadingLevel");
        loader.Add(new Loading_Settings_Creator { main_Menu_Controller = controller });
        controller.LevelMenu_LevelName = loader;

        // The list is read at the click, not now; its first entry is the location with scene 3,
        // and the level number passed is 1.
        UiKit.Button(canvas.Transform, "Play", "Играть", UiKit.Bottom, new Vector2(0f, -200f), new Vector2(520f, 150f), Palette.Accept,
            () => controller.Loading_Level(controller.levelMenuObj[0], 1));

        BlackScreen.Build();
    }

    /// <summary>
    /// Returns the value label, not the pill, so the controller can rewrite the number. Corner
    /// radii of half the height, 45 of 90 and 32 of 64, give the pill round ends and make the icon
    /// a circle.
    /// </summary>
    private static Text Counter(Transform parent, string name, Vector2 position, Color coin)
    {
        var pill = UiKit.Panel(parent, name, UiKit.Top, position, new Vector2(320f, 90f), Palette.NightDeep.WithAlpha(0.8f), 45f).Transform;
        var icon = UiKit.Element(pill, "Icon", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(64f, 64f));
        icon.Add(new Image { Color = coin, CornerRadius = 32f, RaycastTarget = false });
        return UiKit.Label(pill, "Value", "0", new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(220f, 80f), 52f, Color.White);
    }
}
