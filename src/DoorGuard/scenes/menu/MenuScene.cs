using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;
using DoorGuard.Scenes.Kit;

namespace DoorGuard.Scenes.Menu;

/// <summary>Build index 2, named "menu": for now the balances and one button that starts the first level.</summary>
public static class MenuScene
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.Add(new Camera { IsMain = true, Background = Palette.NightDeep });

        var canvas = UiKit.Canvas("Canvas");
        UiKit.Fill(canvas.Transform, "Backdrop", Color.White).GetComponent<Image>()!.Sprite = Backdrops.Doorway;
        UiKit.Fill(canvas.Transform, "Shade", Palette.NightDeep.WithAlpha(0.35f));
        UiKit.Label(canvas.Transform, "Title", "DoorGuard", UiKit.Top, new Vector2(0f, 150f), new Vector2(1200f, 160f), 130f, Color.White);
        UiKit.Label(canvas.Transform, "Subtitle", "Пропусти всех — останови нужного", UiKit.Top, new Vector2(0f, 255f), new Vector2(1200f, 60f), 44f, Palette.Glow);

        var goldText = UiKit.CoinCounter(canvas.Transform, "Gold", UiKit.TopRight, new Vector2(-520f, 70f), Palette.Gold);
        var silverText = UiKit.CoinCounter(canvas.Transform, "Silver", UiKit.TopRight, new Vector2(-190f, 70f), Palette.Silver);

        var menu = new GameObject("Main_Menu_Controller");
        var controller = menu.Add(new Main_Menu_Controller
        {
            levelMenuObj = Locations.Entries(),
            goldText = goldText,
            silverText = silverText,
        });
        var loader = new GameObject("LoadingLevel");
        loader.Add(new Loading_Settings_Creator { main_Menu_Controller = controller });
        controller.LevelMenu_LevelName = loader;

        ButtonFactory.Create(canvas.Transform, "Play", "Играть", UiKit.Bottom, new Vector2(0f, -130f), new Vector2(480f, 130f), Palette.Go,
            () => controller.Loading_Level(controller.levelMenuObj[0], 1));

        GiftBlock.Attach(canvas.Transform, controller, GiftCaptions.Russian);
        AdsObject.Build();
        BlackScreen.Build();
    }
}
