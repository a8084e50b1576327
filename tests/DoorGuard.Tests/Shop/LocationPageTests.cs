/*
 * Exercises the shop's location page, the location heads of the level selection that lead to it,
 * and the wording of the store dialog. Each test starts its own ShopMenu, sets balances or
 * ownership through the static managers, then clicks objects by name and reads the resulting
 * texts, effects and active flags. Set-up order matters: ownership is given before the level
 * selection opens, and the language is set before the page or dialog is shown.
 */
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.LevelSelect;
using DoorGuard.Shop;
using DoorGuard.Sound;
using DoorGuard.Tests.Sound;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Shop;

public sealed class LocationPageTests
{
    /// <summary>
    /// Brings up the level selection in two waits: first until the menu has stopped switching, then
    /// until the head of column 0 is active. Without the first wait the request could be dropped.
    /// Each wait is limited to 300 frames, so a stuck menu fails with its own message instead of
    /// hanging.
    /// </summary>
    private static void OpenLevels(ShopMenu shop)
    {
        // The menu takes no new screen while its first blur is still on.
        Assert.True(shop.Run.Host.RunUntil(() => !shop.Menu.Switching, 300), "the menu never settled");
        shop.Menu.SetLevelsSelect();
        Assert.True(shop.Run.Host.RunUntil(() => ShopMenu.Find(LevelSelectionBuilder.HeadPrefix + 0) is { ActiveInHierarchy: true }, 300), "no level selection");
    }

    /// <summary>
    /// Looks the label up again at each call, so an assertion sees the colour the price has at that
    /// moment.
    /// </summary>
    private static Text PriceOf(string button) => ShopMenu.Find(button)!.Transform.Find(LocationShop.PriceLabel)!.GameObject.GetComponent<Text>()!;

    [Theory]
    [InlineData(Currency.Gold, LocationShopBuilder.GoldName, "ShortGold", ShopItemCategory.Gold)]
    [InlineData(Currency.Silver, LocationShopBuilder.SilverName, "ShortSilver", ShopItemCategory.Silver)]
    public void An_unaffordable_location_price_is_dimmed_buzzes_says_what_is_short_and_offers_that_currencys_page(Currency currency, string button, string note, ShopItemCategory page)
    {
        var shop = new ShopMenu();
        shop.OpenTab("Location");
        var price = (int)shop.LocationPage.Shown!.GetPriceBy(currency);
        // One coin below the price is the largest balance that must still be refused.
        MoneyManager.Set(currency, price - 1);
        // The balance changed while the page was already open, so this checks that the price dims
        // within two frames without the tab being reopened.
        shop.Steps(2);
        var card = ShopMenu.Find(button)!;
        Assert.Equal(ShortOfCoins.DimmedAlpha, PriceOf(button).Color.A, 3);
        // Compares the effect record by reference: the button must hold the preset's own record,
        // not just one with equal values.
        Assert.Same(ButtonEffectPresets.Get(ShortOfCoins.Preset).Record, card.GetComponent<ButtonEffect>()!.Record);
        var heard = new MixProbe();
        AudioSystem.Current.Mixdown.AddSink(heard);

        shop.Press(button);

        Assert.Contains(heard.Started, s => s.Clip == SoundBank.Unavailable.Name);
        Assert.False(shop.Confirming);
        // The press's flash is over and the price is still dimmed.
        Assert.Equal(ShortOfCoins.DimmedAlpha, PriceOf(button).Color.A, 3);
        Assert.True(card.Transform.Find(note)!.GameObject.ActiveSelf);
        // The note is a button itself, and pressing it must lead to the page selling the missing
        // currency.
        shop.Press(note);
        Assert.Equal(page, shop.Menu.CurrentBuyType);

        // Paid up, the price is bright and presses plainly.
        MoneyManager.Set(currency, price);
        // Pressing the note moved the shop to the currency's page, so the location tab has to be
        // opened again before its card can be read.
        shop.OpenTab("Location");
        Assert.Equal(1f, PriceOf(button).Color.A, 3);
        Assert.Same(ButtonEffectPresets.Get(ButtonEffectPresets.Button).Record, card.GetComponent<ButtonEffect>()!.Record);
        Assert.False(card.Transform.Find(note)!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Language.English, Currency.Gold, "Owning it: +25% coins for levels here", "Buy Library for 1000 gold?")]
    [InlineData(Language.Russian, Currency.Silver, "Своя: +25% монет за уровни здесь", "Купить «Библиотека» за 12000 серебра?")]
    public void A_location_card_says_what_owning_it_gives_and_its_confirmation_names_it_and_the_price(Language language, Currency currency, string bonus, string question)
    {
        var shop = new ShopMenu();
        Localization.Set(language);
        // Both balances exceed the prices in the questions, 1000 gold and 12000 silver, so either
        // button reaches the confirmation.
        MoneyManager.Set(Currency.Gold, 5000);
        MoneyManager.Set(Currency.Silver, 50000);
        shop.OpenTab("Location");
        shop.LocationPage.Show(Locations.Library);
        Assert.Equal(bonus, ShopMenu.Find(LocationShopBuilder.BonusName)!.GetComponent<Text>()!.Value);

        shop.Press(currency == Currency.Gold ? LocationShopBuilder.GoldName : LocationShopBuilder.SilverName);

        Assert.True(shop.Confirming);
        Assert.Equal(question, ShopMenu.Find(ConfirmPanelBuilder.QuestionName)!.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_location_head_of_the_level_selection_opens_its_card_in_the_shop(int column)
    {
        // Nothing has been bought in this fresh save, so the columns used here must show the lock
        // and not the owned mark.
        var shop = new ShopMenu();
        OpenLevels(shop);
        var location = Locations.InPlayOrder[column];
        var head = ShopMenu.Find(LevelSelectionBuilder.HeadPrefix + column)!.Transform;
        Assert.Equal((false, true), (head.Find(LevelSelectionBuilder.OwnedName)!.GameObject.ActiveSelf, head.Find(LevelSelectionBuilder.LockName)!.GameObject.ActiveSelf));

        // Checked before the press so that the panel being active afterwards can only come from
        // opening the shop.
        Assert.False(shop.Menu.InfoPanel!.ActiveSelf);

        shop.Press(LevelSelectionBuilder.HeadPrefix + column);

        // The component is kept in a variable so that its object can still be examined after Back
        // has hidden it.
        var screen = ShopMenu.Find(ShopScreenBuilder.ScreenName)!.GetComponent<ShopScreenBuilder>()!;
        Assert.True(screen.Panel.IsOpen);
        Assert.Equal(location.Id, shop.LocationPage.Shown!.ItemId);
        // The balance is in sight over the shop, and goes with it.
        Assert.True(shop.Menu.InfoPanel.ActiveSelf);
        shop.Press(ShopScreenBuilder.BackName);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.False(shop.Menu.InfoPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(4, "Library")]
    [InlineData(2, "Theatre")]
    public void An_owned_location_head_says_yours_and_opens_no_shop(int column, string bought)
    {
        var shop = new ShopMenu();
        // The empty string marks column 0, which counts as owned without any purchase. The other
        // rows are given ownership here, before the heads are first shown.
        if (bought.Length > 0) InventoryManager.GetItem(bought)!.SetCount(1);
        OpenLevels(shop);
        var head = ShopMenu.Find(LevelSelectionBuilder.HeadPrefix + column)!;
        Assert.Equal((true, false), (head.Transform.Find(LevelSelectionBuilder.OwnedName)!.GameObject.ActiveSelf, head.Transform.Find(LevelSelectionBuilder.LockName)!.GameObject.ActiveSelf));

        // Calls the head's handler directly instead of clicking, so the test does not depend on an
        // owned head accepting the pointer. The 30 frames that follow give a wrongly opened shop
        // time to appear.
        head.GetComponent<LocationHead>()!.Press();
        shop.Steps(30);

        // The pattern accepts a screen that is not found as well as one that is inactive.
        Assert.False(ShopMenu.Find(ShopScreenBuilder.ScreenName) is { ActiveInHierarchy: true });
        // The other heads still sell theirs.
        Assert.False(ShopMenu.Find(LevelSelectionBuilder.HeadPrefix + (column == 1 ? 3 : 1))!.Transform.Find(LevelSelectionBuilder.OwnedName)!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Language.English, "doorguard.gold.small", "Gold 100", "Adds 100 gold", "Buy")]
    [InlineData(Language.Russian, "doorguard.gold.medium", "Золото 300", "Добавляет 300 золота", "Купить")]
    public void The_store_dialog_says_what_a_pack_gives_in_the_interfaces_language(Language language, string product, string title, string detail, string buy)
    {
        var shop = new ShopMenu();
        Localization.Set(language);
        // The purchase is requested straight from the store, which needs some frames after the
        // start before it is ready.
        shop.Steps(60);

        shop.Store.BuyConsumable(product);

        var dialog = shop.Store.Dialog!;
        Assert.True(dialog.IsOpen);
        Assert.Equal((title, detail), (dialog.Title, dialog.Detail));
        Assert.Equal(buy, ShopMenu.Find(PurchaseDialog.BuyName)!.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Value);
    }
}
