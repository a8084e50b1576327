/*
 * Plays the shop through its interface: choosing an article, being refused or asked to confirm,
 * paying, and buying gold through the store dialog. Each test builds a ShopMenu, sets the
 * balances, opens a tab and presses buttons by name, then reads balances and counts through the
 * static helpers. ShopMenu.Press runs 30 frames after the click, so fades and handlers have had
 * time to act before the assertions. The last tests pass one save to several runs, or reopen it
 * from disk, to check what survives an interrupted purchase.
 */
using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Shop;
using DoorGuard.Sound;
using DoorGuard.Tests.Sound;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Shop;

public sealed class ShopTests
{
    /// <summary>
    /// Pins down that the fraction of a price is dropped, not rounded. With 49 silver the article
    /// is bought and 0 remains; with 48 no confirmation opens. Rounding 49.9 to 50 would refuse the
    /// first case, and charging 50 would take more than the balance holds.
    /// </summary>
    [Theory]
    [InlineData(49, true)]
    [InlineData(48, false)]
    public void A_price_of_49_9_is_compared_and_charged_as_49(int silver, bool buys)
    {
        var shop = new ShopMenu();
        MoneyManager.Set(Currency.Silver, silver);
        shop.OpenTab("Booster");
        // The first booster is priced in silver; its buttons read the price when pressed.
        shop.BuyPanel.ShopList!.ShopItems[0].Prices[0].Amount = 49.9f;

        shop.Press(BuyPanelBuilder.ButtonPrefix + 0);

        Assert.Equal(buys, shop.Confirming);
        if (buys) shop.Press(ConfirmPanelBuilder.ConfirmName);
        Assert.Equal(buys ? (0, 1) : (silver, 0), (ShopMenu.Silver, ShopMenu.Count("booster_1")));
    }

    /// <summary>
    /// Each balance is one coin below the price of its slot: 2999 against 3000 silver, and 149
    /// against 150 gold. The same card is then tried with the coin added.
    /// </summary>
    [Theory]
    [InlineData(1, Currency.Silver, 2999, "ShortSilver", "Silver")]
    [InlineData(2, Currency.Gold, 149, "ShortGold", "Gold")]
    public void An_unaffordable_card_is_dimmed_shakes_says_what_is_short_and_offers_that_currencys_page(int slot, Currency currency, int balance, string note, string page)
    {
        var shop = new ShopMenu();
        MoneyManager.Set(currency, balance);
        shop.OpenTab("Booster");
        var card = ShopMenu.Find(BuyPanelBuilder.ButtonPrefix + slot)!;
        // A local function and not a variable, so the label is found again after the tab has been
        // reopened.
        Text Price() => card.Transform.Find(BuyPanel.PriceLabel)!.GameObject.GetComponent<Text>()!;
        Assert.Equal(BuyPanel.DimmedAlpha, Price().Color.A, 3);
        Assert.Same(ButtonEffectPresets.Get(BuyPanel.UnavailablePreset).Record, card.GetComponent<ButtonEffect>()!.Record);

        shop.Press(card.Name);

        Assert.False(shop.Confirming);
        Assert.True(card.Transform.Find(note)!.GameObject.ActiveSelf);
        // This press leaves the Booster tab, which is why the tab is opened again further down
        // before the card is reused.
        shop.Press(note);
        Assert.Equal(System.Enum.Parse<ShopItemCategory>(page), shop.Menu.CurrentBuyType);

        // One coin more and the card is bright, presses plainly and asks.
        MoneyManager.Set(currency, balance + 1);
        shop.OpenTab("Booster");
        Assert.Equal(1f, Price().Color.A, 3);
        Assert.Same(ButtonEffectPresets.Get(ButtonEffectPresets.Button).Record, card.GetComponent<ButtonEffect>()!.Record);
        shop.Press(card.Name);
        Assert.True(shop.Confirming);
        // The note shown by the refused press must be gone once the card can be afforded.
        Assert.False(card.Transform.Find(note)!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Language.English, "Booster", 0, "Buy Tea for 2000 silver?")]
    [InlineData(Language.Russian, "Module", 3, "Купить «Реактор» за 260 золота?")]
    public void The_confirmation_names_the_article_and_its_price(Language language, string tab, int slot, string question)
    {
        var shop = new ShopMenu();
        // Set before the tab is opened, so that the cards and the question are built in the tested
        // language.
        Localization.Set(language);
        MoneyManager.Set(Currency.Gold, 5000);
        MoneyManager.Set(Currency.Silver, 50000);
        shop.OpenTab(tab);

        shop.Press(BuyPanelBuilder.ButtonPrefix + slot);

        Assert.True(shop.Confirming);
        var asked = ShopMenu.Find(ConfirmPanelBuilder.QuestionName)!.GetComponent<Text>()!;
        Assert.Equal(question, asked.Value);
    }

    [Theory]
    [InlineData("Booster", true)]
    [InlineData("Booster", false)]
    [InlineData("Location", true)]
    [InlineData("Location", false)]
    public void A_press_the_player_cannot_afford_buzzes_and_one_they_can_does_not(string tab, bool broke)
    {
        var shop = new ShopMenu();
        shop.OpenTab(tab);
        var booster = tab == "Booster";
        // The price is read from the open page and cut to a whole number, so the test keeps to the
        // exact limit if the authored prices change.
        var price = booster ? (int)shop.BuyPanel.ShopList!.ShopItems[0].Prices[0].Amount : (int)shop.LocationPage.Shown!.GetPriceBy(Currency.Silver);
        MoneyManager.Set(Currency.Silver, broke ? price - 1 : price);
        // The probe is attached after the tab has been opened, so sounds from the set-up cannot be
        // mistaken for the buzz.
        var heard = new MixProbe();
        AudioSystem.Current.Mixdown.AddSink(heard);

        shop.Press(booster ? BuyPanelBuilder.ButtonPrefix + 0 : LocationShopBuilder.SilverName);

        // Sound and confirmation are checked as opposites: a refused press buzzes and asks
        // nothing, an accepted one asks without buzzing.
        Assert.Equal(broke, heard.Started.Any(s => s.Clip == SoundBank.Unavailable.Name));
        Assert.Equal(!broke, shop.Confirming);
    }

    [Fact]
    public void A_location_one_silver_short_of_its_price_opens_no_confirmation()
    {
        var shop = new ShopMenu();
        shop.OpenTab("Location");
        var price = (int)shop.LocationPage.Shown!.GetPriceBy(Currency.Silver);
        MoneyManager.Set(Currency.Silver, price - 1);

        shop.Press(LocationShopBuilder.SilverName);

        // The same button is pressed again after one coin is added, which shows that the missing
        // coin alone caused the refusal and that a refusal does not block later presses.
        Assert.False(shop.Confirming);
        MoneyManager.Set(Currency.Silver, price);
        shop.Press(LocationShopBuilder.SilverName);
        Assert.True(shop.Confirming);
    }

    [Theory]
    [InlineData("Silver", 0, Currency.Gold, 60, "Silver", 1000)]
    [InlineData("Booster", 1, Currency.Silver, 3000, "booster_2", 1)]
    [InlineData("Module", 2, Currency.Gold, 180, "module_3", 1)]
    public void A_confirmed_article_is_charged_and_credited_by_its_category(string tab, int slot, Currency paid, int price, string credited, int amount)
    {
        var shop = new ShopMenu();
        MoneyManager.Set(Currency.Gold, 5000);
        MoneyManager.Set(Currency.Silver, 50000);
        // Silver is credited to a balance and the other articles to an inventory count, so the
        // holding is read from a different place for each.
        int Holding() => credited == "Silver" ? ShopMenu.Silver : ShopMenu.Count(credited);
        var before = Holding();
        shop.OpenTab(tab);

        shop.Press(BuyPanelBuilder.ButtonPrefix + slot);
        shop.Press(ConfirmPanelBuilder.ConfirmName);

        // Compares with the holding before the purchase, so the check does not depend on what a
        // new save already contains.
        Assert.Equal(before + amount, Holding());
        Assert.Equal(paid == Currency.Gold ? 5000 - price : 5000, ShopMenu.Gold);
        // Skipped when silver is the article bought, because silver then rises by the credited
        // amount; the holding check above already covers that case.
        if (credited != "Silver") Assert.Equal(paid == Currency.Silver ? 50000 - price : 50000, ShopMenu.Silver);
    }

    [Fact]
    public void Pressing_one_article_then_another_buys_only_the_second()
    {
        var shop = new ShopMenu();
        MoneyManager.Set(Currency.Silver, 50000);
        shop.OpenTab("Booster");

        shop.Press(BuyPanelBuilder.ButtonPrefix + 0);
        shop.Press(ConfirmPanelBuilder.CancelName);
        shop.Press(BuyPanelBuilder.ButtonPrefix + 1);
        shop.Press(ConfirmPanelBuilder.ConfirmName);

        // The cancelled first article must not linger as the one to buy: only the 3000 of
        // booster_2 is charged, 50000 - 3000 = 47000.
        Assert.Equal((0, 1, 47000), (ShopMenu.Count("booster_1"), ShopMenu.Count("booster_2"), ShopMenu.Silver));
    }

    [Fact]
    public void A_bought_location_shows_as_owned_with_no_lock_and_no_buy_buttons()
    {
        var shop = new ShopMenu();
        MoneyManager.Set(Currency.Gold, 1500);
        shop.OpenTab("Location");
        Assert.True(ShopMenu.Find("Lock") is { ActiveInHierarchy: true });

        shop.Press(LocationShopBuilder.GoldName);
        shop.Press(ConfirmPanelBuilder.ConfirmName);

        // The location costs 1000 of the 1500 gold, which leaves 500.
        Assert.Equal((1, 500), (ShopMenu.Count(SecureKeys.Library), ShopMenu.Gold));
        Assert.Null(ShopMenu.Find("Lock"));
        Assert.Null(ShopMenu.Find(LocationShopBuilder.GoldName));
        Assert.True(ShopMenu.Find(LocationShopBuilder.OwnedName) is { ActiveInHierarchy: true });
        // Moves on to another location, which must still offer its silver button: owning one
        // location must not hide the buttons of the next.
        shop.Press(LocationShopBuilder.ForwardName);
        Assert.True(ShopMenu.Find(LocationShopBuilder.SilverName) is { ActiveInHierarchy: true });
    }

    [Fact]
    public void Gold_buttons_do_nothing_until_the_store_is_ready_then_buy_through_the_store_dialog()
    {
        var shop = new ShopMenu();
        shop.OpenTab("Gold");
        var first = ShopMenu.Find(BuyPanelBuilder.ButtonPrefix + 0)!.GetComponent<Button>()!;
        var ready = shop.Store.IsReady;
        // Checked only if the store is still unready at this point, because opening the tab runs a
        // number of frames itself and may use up the wait.
        if (!ready) Assert.False(first.IsInteractable());
        shop.Steps(60);
        Assert.True(shop.Store.IsReady);
        Assert.True(first.IsInteractable());

        shop.Press(BuyPanelBuilder.ButtonPrefix + 0);
        Assert.True(shop.Store.Dialog!.IsOpen);
        // Title and detail are worded from the amount of gold, not from the name in the settings,
        // which is "Handful of gold"; the price is the settings' own.
        Assert.Equal(("Gold 100", "Adds 100 gold", "$0.99"), (shop.Store.Dialog.Title, shop.Store.Dialog.Detail, shop.Store.Dialog.Price));
        shop.Press(PurchaseDialog.BuyName);

        Assert.Equal(50 + 100, ShopMenu.Gold);
        Assert.Empty(shop.Store.Pending());
    }

    [Fact]
    public void A_cancelled_store_dialog_changes_nothing()
    {
        var shop = new ShopMenu();
        shop.Steps(60);
        shop.OpenTab("Gold");
        shop.Press(BuyPanelBuilder.ButtonPrefix + 1);
        shop.Press(PurchaseDialog.CancelName);

        Assert.Equal(50, ShopMenu.Gold);
        Assert.Empty(shop.Store.Pending());
    }

    [Fact]
    public void Escape_over_the_store_dialog_cancels_it_and_leaves_the_shop_open()
    {
        var shop = new ShopMenu();
        shop.Steps(60);
        shop.OpenTab("Gold");
        shop.Press(BuyPanelBuilder.ButtonPrefix + 0);
        Assert.True(shop.Store.Dialog!.IsOpen);

        // Sends the Back action for a single frame instead of clicking Cancel. Both the dialog and
        // the shop are open, and only the dialog on top may react to it.
        shop.Run.Host.Step(InputFrame.Press(InputAction.Back));
        shop.Steps(30);

        Assert.False(shop.Store.Dialog.IsOpen);
        Assert.True(ShopMenu.Find(ShopScreenBuilder.ScreenName)!.GetComponent<ShopScreenBuilder>()!.Panel.IsOpen);
        Assert.Equal(50, ShopMenu.Gold);
        Assert.Empty(shop.Store.Pending());
    }

    [Fact]
    public void A_store_success_while_another_list_is_open_is_credited_by_the_gold_list()
    {
        var shop = new ShopMenu();
        shop.Steps(60);
        // The open panel holds boosters, so the payment has to be matched with the gold list and
        // not with whatever list is on screen.
        shop.OpenTab("Booster");

        shop.Store.BuyConsumable("doorguard.gold.medium");
        shop.Press(PurchaseDialog.BuyName);

        Assert.Equal((50 + 300, 0), (ShopMenu.Gold, ShopMenu.Count("booster_1")));
        Assert.Empty(shop.Store.Pending());
    }

    [Fact]
    public void A_purchase_paid_but_not_credited_is_delivered_at_the_next_start_exactly_once()
    {
        // The three menus share these stores, so each new ShopMenu acts as a restart over the same
        // save.
        var stores = SaveStores.InMemory();
        var first = new ShopMenu(stores);
        first.Steps(60);
        // Paid with no buy panel open to credit it: the save as a run killed after the payment leaves it.
        first.Store.BuyConsumable("doorguard.gold.small");
        first.Press(PurchaseDialog.BuyName);
        Assert.Equal(50, ShopMenu.Gold);
        // The payment is recorded although no gold has arrived; this entry is what the next start
        // works from.
        Assert.Single(first.Store.Pending());

        var second = new ShopMenu(stores);
        second.Steps(60);
        Assert.Equal(150, ShopMenu.Gold);
        Assert.Empty(second.Store.Pending());

        // A third start shows that the delivery also removed the entry: had it stayed, the gold
        // would now be 250.
        var third = new ShopMenu(stores);
        third.Steps(60);
        Assert.Equal(150, ShopMenu.Gold);
    }

    [Fact]
    public void A_run_that_dies_between_the_credit_and_the_charge_keeps_neither()
    {
        using var folder = new TempFolder();
        // The inner block closes the save before the folder is opened again, so the values checked
        // afterwards come from disk and not from the first run's memory.
        using (var save = SaveFile.Open(folder.Path, null))
        {
            var shop = new ShopMenu(save.Stores);
            MoneyManager.Set(Currency.Silver, 5000);
            shop.OpenTab("Booster");
            shop.Press(BuyPanelBuilder.ButtonPrefix + 0);
            // The credit is written first; the run dies before the charge.
            InventoryManager.Changed += _ => throw new ProcessDied();
            // The exception thrown in the Changed handler travels out through the frame step and
            // the press, cutting the purchase off after the credit.
            Assert.Throws<ProcessDied>(() => shop.Press(ConfirmPanelBuilder.ConfirmName));
        }

        using var reopened = SaveFile.Open(folder.Path, null);
        // Silver still at 5000 and no booster means that the credit was not kept without its
        // charge.
        Assert.Equal((5000, 0), (reopened.Stores.Secure.GetInt(SecureKeys.Silver), reopened.Stores.Secure.GetInt("booster_1")));
    }

    /// <summary>
    /// A type of its own, so that no other exception can satisfy the Throws check.
    /// </summary>
    private sealed class ProcessDied : Exception;
}
