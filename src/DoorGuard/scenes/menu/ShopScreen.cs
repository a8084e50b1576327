/*
 * Builds the shop screen under the canvas and hands its pieces to the menu controller: the screen,
 * the tab markers, the two containers and the item groups. The tabs call the controller's own
 * methods, so switching is decided there. Both containers take the same place, and the front one
 * starts active. Build returns them in a ShopSite, with the confirm button passed through, for the
 * shop's panels to attach to.
 */
using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Platform;
using DoorGuard.Scenes.Kit;
using DoorGuard.Services;

namespace DoorGuard.Scenes.Menu;

/// <summary>
/// The shop screen: the category tabs with their markers, the front panel (locations) and the buy panel.
/// The shop's own panels attach to the two with one call, <see cref="ShopSite"/> in hand.
/// </summary>
public static class ShopScreen
{
    public static ShopSite Build(Transform canvas, Main_Menu_Controller menu, Button confirm)
    {
        var screen = MenuKit.Screen(canvas, "ShopMenu", menu, title: null).Transform;
        menu.ShopMenu = screen.GameObject;
        (string Name, Caption Caption, Action Open)[] tabs =
        [
            ("GoldTab", Strings.Gold, menu.BuyGoldPannel),
            ("SilverTab", Strings.Silver, menu.BuySilverPannel),
            ("BoosterTab", Strings.Boosters, menu.BuyBoosterPannel),
            ("ModuleTab", Strings.Modules, menu.BuyModulesPannel),
            ("LocationTab", Strings.Locations, menu.BuyBack),
        ];
        for (var i = 0; i < tabs.Length; i++)
        {
            // Centres run from -580 to 580 in steps of 290; at 270 wide, neighbouring tabs keep a
            // gap of 20.
            var tab = ButtonFactory.Create(screen, tabs[i].Name, tabs[i].Caption, UiKit.Top, new Vector2((i - 2f) * 290f, 220f), new Vector2(270f, 86f), Palette.Dusk, tabs[i].Open);
            var marker = UiKit.Element(tab.Transform, "Marker", UiKit.Bottom, new Vector2(0f, 8f), new Vector2(200f, 10f));
            marker.Add(new Image { Color = Palette.Gold, CornerRadius = 5f, RaycastTarget = false });
            // The tab's index is compared with the category's number, so the order of the tabs
            // array must agree with ShopItemCategory or the wrong marker lights up.
            marker.SetActive(i == (int)ShopItemCategory.Location);
            menu.BuyIcons.Add(marker);
        }
        // Agrees with the lit marker and the active front container; change the opening category
        // in all three.
        menu.currentBuyType = ShopItemCategory.Location;
        var main = Container(screen, "ShopMenuMain", active: true);
        var buy = Container(screen, "ShopMenuBuy", active: false);
        menu.ShopMenuMain = main.GameObject;
        menu.ShopMenuBuy = buy.GameObject;
        menu.GoldIcons = Group(buy, "GoldIcons");
        menu.SilverIcons = Group(buy, "SilverIcons");
        menu.BoosterIcons = Group(buy, "BoosterIcons");
        menu.ModulesIcons = Group(buy, "ModulesIcons");
        return new ShopSite(main, buy, menu, confirm);
    }

    /// <summary>Where the shop's panels go: below the tabs, above the back button.</summary>
    private static Transform Container(Transform screen, string name, bool active)
    {
        var container = UiKit.Element(screen, name, UiKit.Top, new Vector2(0f, 300f), new Vector2(1800f, 640f), UiKit.Top);
        container.Add(new CanvasGroup());
        container.SetActive(active);
        return container.Transform;
    }

    private static GameObject Group(Transform parent, string name)
    {
        var group = new GameObject(name, parent);
        group.AddComponent<LayoutRect>().Stretch();
        // Starts hidden inside a container that is hidden too, so a group shows only once both are
        // active.
        group.SetActive(false);
        return group;
    }
}
