using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;
using DoorGuard.Scenes.Kit;
using DoorGuard.Services;
using DoorGuard.Services.Sound;

namespace DoorGuard.Scenes.Menu;

/// <summary>Build index 2, named "menu": for now the balances and one button that starts the first level.</summary>
public static class MenuScene
{
    private const int LevelCount = 100;

    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.Add(new Camera { IsMain = true, Background = Palette.NightDeep });

        var canvas = UiKit.Canvas("Canvas");
        UiKit.Fill(canvas.Transform, "Backdrop", Color.White).GetComponent<Image>()!.Sprite = Backdrops.Doorway;
        UiKit.Fill(canvas.Transform, "Shade", Palette.NightDeep.WithAlpha(0.35f));
        UiKit.Caption(canvas.Transform, "Title", Strings.GameTitle, UiKit.Top, new Vector2(0f, 150f), new Vector2(1200f, 160f), 130f, Color.White);
        UiKit.Caption(canvas.Transform, "Subtitle", Strings.MenuSubtitle, UiKit.Top, new Vector2(0f, 255f), new Vector2(1200f, 60f), 44f, Palette.Glow);

        // The counters stay in sight over the shop.
        var counters = UiKit.Canvas("Counters", ShopScreen.SortingOrder + 1);
        var goldText = UiKit.CoinCounter(counters.Transform, "Gold", UiKit.TopRight, new Vector2(-520f, 70f), Palette.Gold);
        var silverText = UiKit.CoinCounter(counters.Transform, "Silver", UiKit.TopRight, new Vector2(-190f, 70f), Palette.Silver);

        var menu = new GameObject("Main_Menu_Controller");
        var controller = menu.Add(new Main_Menu_Controller
        {
            levelMenuObj = Locations.Entries(),
            goldText = goldText,
            silverText = silverText,
        });
        var loader = new GameObject("LoadingLevel");
        loader.Add(new Loading_Settings_Creator { main_Menu_Controller = controller, settingsPref = HandOverTemplate.For(SceneIndex.MainMenu) });
        controller.LevelMenu_LevelName = loader;

        // A soft glow breathes behind the play button, drawing the eye to the one thing to do.
        var glow = UiKit.Panel(canvas.Transform, "PlayGlow", UiKit.Bottom, new Vector2(0f, -130f), new Vector2(480f, 130f), Palette.GoLight, 39f);
        glow.RaycastTarget = false;
        glow.GameObject.Add(new TweenBtn { Preset = TweenBtnPresets.Get(TweenBtnPresets.Pulse), image = glow }).FillRefs();
        // Until the level selection is in, play goes on at the first level not yet won.
        ButtonFactory.Create(canvas.Transform, "Play", Strings.Play, UiKit.Bottom, new Vector2(0f, -130f), new Vector2(480f, 130f), Palette.Go, () =>
        {
            var level = Math.Min(Engine.Current.Stores.Plain.GetInt(PlainKeys.LastLevel) + 1, LevelCount);
            controller.Loading_Level(controller.levelMenuObj[(level - 1) % controller.levelMenuObj.Count], level);
        });
        var shop = ShopScreen.Build(controller);
        ButtonFactory.Create(canvas.Transform, ShopScreen.OpenName, Strings.Shop, UiKit.BottomRight, new Vector2(-260f, -130f), new Vector2(360f, 130f), Palette.Dusk,
            () => shop.Open(ShopItemCategory.Location));
        menu.Add(new PurchaseDelivery { main_Menu_Controller = controller });

        var settings = SettingsPanel.Attach();
        ButtonFactory.Create(canvas.Transform, "Settings", Strings.Settings, UiKit.TopLeft, new Vector2(190f, 70f), new Vector2(300f, 90f), Palette.Neutral, settings.Show);

        GiftBlock.Attach(canvas.Transform, controller);
        SoundScene.Build();
        AdsObject.Build();
        BlackScreen.Build();
    }
}
