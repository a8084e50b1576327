using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;
using DoorGuard.Shop;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Shop;

/// <summary>The main menu with its shop over a save that outlives runs, with the products of the settings file.</summary>
public sealed class ShopMenu
{
    public static readonly GameSettings Settings = new()
    {
        PurchaseProducts =
        [
            new PurchaseProduct("doorguard.gold.small", "Handful of gold", "$0.99"),
            new PurchaseProduct("doorguard.gold.medium", "Bag of gold", "$2.99"),
        ],
    };

    public ShopMenu(SaveStores? stores = null, GameSettings? settings = null)
    {
        Stores = stores ?? SaveStores.InMemory();
        Run = new TestRun(stores: Stores, settings: settings ?? Settings);
        GameScenes.Register(Run.Engine.Scenes);
        Run.Engine.Scenes.LoadScene(SceneIndex.MainMenu);
        Run.Host.Step();
        // The main screen, with the shop's entry, comes up behind the menu's first blur.
        Run.Host.RunUntil(() => GameObject.Find(ShopScreenBuilder.OpenName) is not null, 120);
    }

    public SaveStores Stores { get; }
    public TestRun Run { get; }
    public LocalPurchaseService Store => (LocalPurchaseService)Run.Engine.Services.Purchases;
    public static int Gold => MoneyManager.GetMoney(Currency.Gold)!.GetValue();
    public static int Silver => MoneyManager.GetMoney(Currency.Silver)!.GetValue();
    public static int Count(string id) => InventoryManager.GetItem(id)!.GetCount();
    public bool Confirming => Find(ConfirmPanelBuilder.PanelName)?.GetComponent<UiPanel>() is { IsOpen: true };

    public static GameObject? Find(string name) => GameObject.Find(name);

    /// <summary>Clicks the active object of that name and lets the fades end.</summary>
    public void Press(string name)
    {
        var button = Find(name);
        Assert.True(button is { ActiveInHierarchy: true }, $"no {name} to press");
        var point = UiSystem.CenterOf(button);
        // The black cover of a freshly loaded scene takes the pointer until it has faded.
        Assert.True(Run.Host.RunUntil(() => Run.Engine.Ui.HitTest(point) is { } hit && IsWithin(hit.Transform, button.Transform), 120), name + " stays covered");
        Run.Host.Step(InputFrame.Click(point));
        Steps(30);
    }

    private static bool IsWithin(Transform? node, Transform target)
    {
        for (; node is not null; node = node.Parent)
            if (node == target) return true;
        return false;
    }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) Run.Host.Step();
    }

    public void OpenTab(string tab)
    {
        if (Find(ShopScreenBuilder.ScreenName) is not { ActiveInHierarchy: true }) Press(ShopScreenBuilder.OpenName);
        Press(ShopScreenBuilder.TabPrefix + tab);
    }

    public MainMenu Menu => Find("Main_Menu_Controller")!.GetComponent<MainMenu>()!;
    public BuyPanel BuyPanel => Find(DoorGuard.Shop.BuyPanelBuilder.PanelName)!.GetComponent<BuyPanel>()!;
    public LocationShop LocationPage => Find(LocationShopBuilder.PanelName)!.GetComponent<LocationShop>()!;
}
