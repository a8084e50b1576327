/*
 * Assembles the menu scene in one pass around a single MainMenu, which the builders called here
 * fill with references and whose methods their buttons call. The screens and backgrounds go on the
 * main canvas, while the counters, blur and change labels get canvases of their own with sorting
 * orders that stack them. Once built, control passes to MainMenu, whose Start hides the registered
 * screens and fades in the main one.
 */
using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Gift;
using DoorGuard.Leaderboard;
using DoorGuard.LevelSelect;
using DoorGuard.Settings;
using DoorGuard.Shop;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Menu;

/// <summary>Build index 2, named "menu": the main menu with its five screens behind the blur, its panels and counters.</summary>
public static class MainMenuBuilder
{
    /// <summary>The other screens lie over the same doorway, dimmed.</summary>
    private static readonly Color Dimmed = new(0.42f, 0.45f, 0.58f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.Add(new Camera { IsMain = true, Background = Palette.NightDeep });

        var canvas = UiKit.Canvas("Canvas");
        // Created ahead of the screens because their builders store objects in it and bind buttons
        // to its methods.
        var menu = new GameObject("Main_Menu_Controller").Add(new MainMenu());
        menu.MainBackground = UiKit.Fill(canvas.Transform, "bgMain", Color.White).GetComponent<Image>()!;
        menu.MainBackground.Sprite = Backdrops.Doorway;
        // Same picture as bgMain but tinted; BlurShown enables one of the two, depending on
        // whether the main screen is the target.
        menu.Background = UiKit.Fill(canvas.Transform, "bg", Dimmed).GetComponent<Image>()!;
        menu.Background.Sprite = Backdrops.Doorway;
        UiKit.Fill(canvas.Transform, "Shade", Palette.NightDeep.WithAlpha(0.3f));

        var loader = new GameObject("LoadingLevel");
        loader.Add(new LevelLauncher());

        MainScreenBuilder.Build(canvas.Transform, menu);
        LevelSelectionBuilder.Build(canvas.Transform, menu);
        // The online board's account panel, only when there is an online board.
        var account = GameEngine.Current.Services.Leaderboard is IOnlineLeaderboard ? AccountPanelBuilder.Attach() : null;
        SettingsScreenBuilder.Build(canvas.Transform, menu, SettingsPanelBuilder.Attach(), account);
        LeaderboardPanelBuilder.Build(canvas.Transform, menu, account);
        var shop = ShopScreenBuilder.Build(menu);
        menu.ShopMenu = shop.GameObject;
        // MainMenu reaches the shop only through these two delegates; left null, its shop buttons
        // would set CurrentBuyType and open nothing.
        menu.OpenShop = shop.Open;
        menu.OpenLocationCard = shop.OpenAt;
        menu.ConfirmSelectionMenu = shop.ConfirmPanel;
        menu.GameObject.Add(new PurchaseDelivery { Menu = menu });
        // The counters stay in sight over the shop.
        MainScreenBuilder.BuildCounters(UiKit.Canvas("Counters", ShopScreenBuilder.SortingOrder + 1).Transform, menu);
        // Has to follow BuildCounters, which is what sets InfoPanel; any earlier and the shop
        // would receive null.
        shop.Counters = menu.InfoPanel;
        MenuPanelsBuilder.BuildLanguage(menu);
        MenuPanelsBuilder.BuildAuthors(menu);
        MenuPanelsBuilder.BuildRating(menu);

        var blur = UiKit.Canvas("BlurCanvas", MenuKit.BlurSortingOrder);
        var overlay = UiKit.Fill(blur.Transform, "Blur", Palette.NightDeep.WithAlpha(0.25f));
        var image = overlay.GetComponent<Image>()!;
        image.BlurBelow = true;
        image.RaycastTarget = true;
        menu.Blur = overlay.Add(new CanvasGroup { Alpha = 0f });
        // Must start inactive: MainMenu.Switching reads this object's active state, so an active
        // overlay would make ActivateModule drop even the first request from Start.
        overlay.SetActive(false);

        menu.PlusOne = MainScreenBuilder.PlusOne;
        menu.PlusOneParent = UiKit.Canvas("Effects", MenuKit.EffectSortingOrder).Transform;
        menu.GainColor = Palette.GoLight;
        menu.LossColor = Palette.Danger;
        SoundScene.Build();
        AdsHolder.Build();
        BlackScreenBuilder.Build();
    }
}
