/*
 * Checks that a door module, coin or booster has the same sprite wherever it is drawn. ShopCards,
 * EnergyPanel and TutorialPage each build one place and return its sprites in the order of
 * DoorModuleTable.All, so the arrays can be compared slot by slot with the modules' own icons.
 */
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Shop;
using DoorGuard.Tests.Level;

namespace DoorGuard.Tests.Shop;

public sealed class ArticlePictureTests
{
    /// <summary>
    /// Gives null when the child, its Image or the sprite is missing, so a gap shows up in the
    /// comparison and not as an exception.
    /// </summary>
    private static Sprite? PictureIn(Transform parent, string name) => parent.Find(name)?.GameObject.GetComponent<Image>()?.Sprite;

    private static Sprite?[] ShopCards()
    {
        var shop = new ShopMenu();
        shop.OpenTab("Module");
        var cards = ShopMenu.Find(BuyPanelBuilder.PanelName)!.Transform.Find(nameof(ShopItemCategory.Module))!;
        return [.. DoorModuleTable.All.Select((_, slot) => PictureIn(cards, "Icon" + slot))];
    }

    private static Sprite?[] EnergyPanel()
    {
        var level = new LevelRun();
        // One of each module is owned before the panel opens, where the entries are then found by
        // module id.
        foreach (var module in DoorModuleTable.All) InventoryManager.GetItem(module.Id)!.SetCount(1);
        level.Scene.Hud.Gui.ClickPanelEnergy();
        level.Host.Run(60);
        return [.. DoorModuleTable.All.Select(module => PictureIn(GameObject.Find(module.Id)!.Transform, "Badge"))];
    }

    private static Sprite?[] TutorialPage()
    {
        _ = new LevelRun(build: TutorialBuilder.Build);
        // The last page is the one on the modules.
        var card = GameObject.Find("TutorialCanvas")!.Transform.Find(TutorialBuilder.PageName + "5")!.Find("Card")!;
        return [.. DoorModuleTable.All.Select((_, i) => PictureIn(card, "Picture" + i))];
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("energy panel")]
    [InlineData("tutorial")]
    public void Each_door_module_is_shown_in_its_one_picture_wherever_it_appears(string place)
    {
        var shown = place switch
        {
            "shop" => ShopCards(),
            "energy panel" => EnergyPanel(),
            _ => TutorialPage(),
        };
        Assert.Equal(DoorModuleTable.All.Select(module => module.Icon), shown);
        // Matching icons alone would also pass if two modules shared a picture, so the sprites
        // must differ from each other too.
        Assert.Equal(shown.Length, shown.Distinct().Count());
    }

    [Fact]
    public void The_menus_counters_show_the_levels_coins_the_first_boosters_picture_and_the_bolt_that_opens_the_modules_in_a_level()
    {
        _ = new LevelRun();
        var level = new[] { "GoldIcon", "SilverIcon", LevelControls.EnergyToggleName }.Select(name => GameObject.Find(name)!).ToArray();
        // The level's sprites are taken before the ShopMenu is built, so these lookups by name
        // meet the level's objects.
        var (gold, silver) = (level[0].GetComponent<Image>()!.Sprite, level[1].GetComponent<Image>()!.Sprite);
        var bolt = PictureIn(level[2].Transform, "Icon");
        var shop = new ShopMenu();
        var counters = GameObject.Find("InfoPanel")!.Transform;
        var shown = new[] { "Gold", "Silver", "Boosters", "Modules" }.Select(name => PictureIn(counters.Find(name)!, "Icon")).ToArray();
        shop.OpenTab("Booster");
        var firstBooster = PictureIn(ShopMenu.Find(BuyPanelBuilder.PanelName)!.Transform.Find(nameof(ShopItemCategory.Booster))!, "Icon0");

        // Two missing pictures would compare as equal nulls, so the expected ones must exist
        // first.
        Assert.All(new[] { gold, silver, firstBooster, bolt }, Assert.NotNull);
        // The booster counter borrows the picture of the shop's first booster, and the module
        // counter the bolt from the level's energy button.
        Assert.Equal([gold, silver, firstBooster, bolt], shown);
    }
}
