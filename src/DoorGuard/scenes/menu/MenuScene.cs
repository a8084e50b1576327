/*
 * Assembles the whole menu scene in one pass. The menu controller is created early because the
 * screens, shop and panels take it as an argument, and many of them write their objects back into
 * its fields. What lies over what is settled in two ways: by creation order within a canvas, and
 * by sorting order between canvases. The sound, ads and black cover objects are built last.
 */
using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;
using DoorGuard.Scenes.Kit;
using DoorGuard.Services;
using DoorGuard.Services.Sound;

namespace DoorGuard.Scenes.Menu;

/// <summary>Build index 2, named "menu": the main menu with its five screens behind the blur, its panels and counters.</summary>
public static class MenuScene
{
    /// <summary>The other screens lie over the same doorway, dimmed.</summary>
    private static readonly Color Dimmed = new(0.42f, 0.45f, 0.58f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.Add(new Camera { IsMain = true, Background = Palette.NightDeep });

        var canvas = UiKit.Canvas("Canvas");
        // MenuShows looks this object up by name, so renaming it would stop the command line from
        // reaching any menu screen.
        var menu = new GameObject("Main_Menu_Controller").Add(new Main_Menu_Controller { levelMenuObj = Locations.Entries() });
        // The two backdrops and the shade must be the canvas's first children, or they would cover
        // the screens built after them.
        menu.bgMain = UiKit.Fill(canvas.Transform, "bgMain", Color.White).GetComponent<Image>()!;
        menu.bgMain.Sprite = Backdrops.Doorway;
        menu.bg = UiKit.Fill(canvas.Transform, "bg", Dimmed).GetComponent<Image>()!;
        menu.bg.Sprite = Backdrops.Doorway;
        UiKit.Fill(canvas.Transform, "Shade", Palette.NightDeep.WithAlpha(0.3f));

        var loader = new GameObject("LoadingLevel");
        loader.Add(new Loading_Settings_Creator { main_Menu_Controller = menu, settingsPref = HandOverTemplate.For(SceneIndex.MainMenu) });
        menu.LevelMenu_LevelName = loader;

        MainScreen.Build(canvas.Transform, menu);
        LevelSelectScreen.Build(canvas.Transform, menu);
        // Attach runs before Build, as its argument, so the hidden settings panel already exists
        // when the screen is made.
        SettingsScreen.Build(canvas.Transform, menu, SettingsPanel.Attach());
        LeaderboardScreen.Build(canvas.Transform, menu);
        // The shop takes no parent canvas. The menu reaches it only through the object, the open
        // action and the confirm panel stored below.
        var shop = ShopScreen.Build(menu);
        menu.ShopMenu = shop.GameObject;
        menu.openShop = shop.Open;
        menu.ConfirmSelectionMenu = shop.confirmPanel;
        menu.GameObject.Add(new PurchaseDelivery { main_Menu_Controller = menu });
        // The counters stay in sight over the shop.
        MainScreen.BuildCounters(UiKit.Canvas("Counters", ShopScreen.SortingOrder + 1).Transform, menu);
        MenuPanels.BuildLanguage(menu);
        MenuPanels.BuildAuthors(menu);
        // The returned component can be dropped, since it lives on its own scene object and holds
        // the panel itself.
        MenuPanels.BuildRating(menu);
        BuildLocalizeStorage(canvas.Transform);

        // Order 20 puts the blur under the panels at 30, so an open panel stays sharp and usable
        // while the overlay takes the pointer from what lies below.
        var blur = UiKit.Canvas("BlurCanvas", MenuKit.BlurSortingOrder);
        var overlay = UiKit.Fill(blur.Transform, "Blur", Palette.NightDeep.WithAlpha(0.25f));
        var image = overlay.GetComponent<Image>()!;
        image.BlurBelow = true;
        image.RaycastTarget = true;
        // The overlay starts both transparent and inactive, so showing it takes activating the
        // object and raising this group's Alpha.
        menu.Blur = overlay.Add(new CanvasGroup { Alpha = 0f });
        overlay.SetActive(false);

        menu.PlusOne = MainScreen.PlusOne;
        // This canvas sorts one above the counters (shop order + 2 against + 1), so a change label
        // is drawn over the counter it rises from.
        menu.PlusOneParent = UiKit.Canvas("Effects", MenuKit.EffectSortingOrder).Transform;
        menu.gainColor = Palette.GoLight;
        menu.lossColor = Palette.Danger;
        SoundScene.Build();
        AdsObject.Build();
        BlackScreen.Build();
    }

    /// <summary>The item and location names in the current language, for code that names them without a label.</summary>
    private static void BuildLocalizeStorage(Transform canvas)
    {
        var holder = new GameObject("LocalizeStorage", canvas);
        var t = holder.Transform;
        Text H(string name, Caption caption) => UiKit.Hidden(t, name, caption);
        // The labels are created as children of the holder while the initialiser runs, so the
        // storage is complete before it is added.
        var storage = new LocalizeStorage
        {
            TeaText = H("Tea", Strings.Tea), CacaoText = H("Cacao", Strings.Cacao), CognacText = H("Cognac", Strings.Cognac), WineText = H("Wine", Strings.Wine),
            ReactiveText = H("Reactive", Strings.Engine), AzotText = H("Azot", Strings.Azot), ScannerText = H("Scanner", Strings.Scanner), ReactorText = H("Reactor", Strings.Reactor),
            univertxt = H("Univermag", Strings.Univermag), bibliotekatxt = H("Biblioteka", Strings.Biblioteka), biznestxt = H("Biznes", Strings.Biznescentr),
            teatrtxt = H("Teatr", Strings.Teatr), shoptxt = H("ShopName", Strings.ShopLocation),
        };
        holder.Add(storage);
    }
}
