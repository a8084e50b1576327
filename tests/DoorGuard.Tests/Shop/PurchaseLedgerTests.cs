/*
 * Tests the ledger that holds a payment between the store's answer and the gold being credited.
 * Payments are made through the store dialog, either with no buy panel open, which leaves them
 * pending, or from the Gold tab, which credits them at once. Deliveries are then repeated or
 * attempted again after a restart, and each test compares the gold, the pending entries and, where
 * it matters, the error log. A restart is a new ShopMenu over the same stores.
 */
using System.Reflection;
using DoorGuard.Engine;
using DoorGuard.Shop;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Shop;

/// <summary>A payment is credited once, against its pending entry in the ledger, and never lost.</summary>
public sealed class PurchaseLedgerTests
{
    private const string Small = "doorguard.gold.small";
    private const string Unlisted = "doorguard.gold.unlisted";

    // The shop's products and one the gold list does not hold.
    private static readonly GameSettings WithUnlisted = new()
    {
        PurchaseProducts = [.. ShopMenu.Settings.PurchaseProducts, new PurchaseProduct(Unlisted, "Chest of gold", "$9.99")],
    };

    /// <summary>Pays for a product while no buy panel is open to credit it: the payment waits in the ledger.</summary>
    private static void PayUncredited(ShopMenu shop, string productId)
    {
        shop.Store.BuyConsumable(productId);
        shop.Press(PurchaseDialog.BuyName);
    }

    /// <summary>
    /// Single throws if the id is missing or listed twice, so a wrong id fails here and not later
    /// in the delivery.
    /// </summary>
    private static PurchaseProduct Product(string id) => WithUnlisted.PurchaseProducts.Single(product => product.Id == id);

    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 150)]
    [InlineData(2, 250)]
    public void EachDeliveryIsCreditedOnlyAgainstAPendingPayment(int payments, int gold)
    {
        using var log = new ListLogSink();
        var shop = new ShopMenu();
        shop.Steps(60);
        for (var i = 0; i < payments; i++) PayUncredited(shop, Small);

        // One delivery more than was paid: the extra one finds nothing pending.
        var credited = Enumerable.Range(0, payments + 1).Count(_ => ShopCredit.Deliver(shop.Store, Product(Small), null));

        Assert.Equal(payments, credited);
        // A new save starts with 50 gold and each small pack adds 100, so two payments give 50 + 2
        // × 100 = 250, although three deliveries were tried.
        Assert.Equal(gold, ShopMenu.Gold);
        Assert.Empty(shop.Store.Pending());
        Assert.Contains(log.Errors, line => line.Contains("holds none pending", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondPaidAnswerForOnePurchaseIsIgnored()
    {
        var shop = new ShopMenu();
        shop.Steps(60);
        shop.OpenTab("Gold");
        shop.Press(BuyPanelBuilder.ButtonPrefix + 0);
        shop.Press(PurchaseDialog.BuyName);
        Assert.Equal(150, ShopMenu.Gold);

        // The store's callback, as a platform store may repeat it.
        var answered = typeof(LocalPurchaseService).GetMethod("Answered", BindingFlags.NonPublic | BindingFlags.Instance)!;
        // The method is private and found by name, so renaming it breaks this test at run time and
        // not at compile time.
        answered.Invoke(shop.Store, [true]);
        shop.Steps(10);

        Assert.Equal(150, ShopMenu.Gold);
        Assert.Empty(shop.Store.Pending());
    }

    [Fact]
    public void APaidProductTheGoldListLacksStaysPendingWithOneLineAStartAndIsCreditedOnceAListHoldsIt()
    {
        // Every menu below shares these stores; that is what carries the unpaid-out entries from
        // one start to the next.
        var stores = SaveStores.InMemory();
        var first = new ShopMenu(stores, WithUnlisted);
        first.Steps(60);
        PayUncredited(first, Unlisted);
        // Buying the same product twice must leave two entries, so the ledger cannot be keyed by
        // product id alone.
        PayUncredited(first, Unlisted);

        for (var start = 0; start < 2; start++)
        {
            // A fresh sink for each start lets the check below count that start's lines only: one
            // line, even with two entries pending.
            using var log = new ListLogSink();
            var next = new ShopMenu(stores, WithUnlisted);
            next.Steps(60);
            Assert.Single(log.Errors, line => line.Contains(Unlisted, StringComparison.Ordinal));
            Assert.Equal(2, next.Store.Pending().Count);
            Assert.Equal(50, ShopMenu.Gold);
        }

        var last = new ShopMenu(stores, WithUnlisted);
        last.Steps(60);
        // A list built by hand that does hold the product, passed to the delivery in place of the
        // shop's own.
        var holding = new ShopItemsList { Category = ShopItemCategory.Gold, ShopItems = [new ShopItem { ItemId = Unlisted, Amount = 1000 }] };
        foreach (var product in last.Store.Pending()) Assert.True(ShopCredit.Deliver(last.Store, product, holding));

        Assert.Equal(50 + 2000, ShopMenu.Gold);
        Assert.Empty(last.Store.Pending());
    }
}
