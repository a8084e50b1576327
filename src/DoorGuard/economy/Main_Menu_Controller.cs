using System.Globalization;
using DoorGuard.Flow;
using DoorGuard.Platform;

namespace DoorGuard.Economy;

/// <summary>The main menu: the first-start reset, the balances, and the start of a level.</summary>
public sealed class Main_Menu_Controller : Component
{
    public List<LevelMenuObj> levelMenuObj = [];
    public GameObject? LevelMenu_LevelName;
    public Text? goldText;
    public Text? silverText;
    private readonly Action<Currency> _moneyChanged;
    private readonly Action<InventoryObject> _itemChanged;

    public Main_Menu_Controller()
    {
        _moneyChanged = _ => RefreshMoney();
        _itemChanged = _ => RefreshMoney();
    }

    protected override void Start()
    {
        firstGameStatus();
        RefreshMoney();
        // From here on the counters follow every change, whoever makes it.
        Money_Manager.Changed += _moneyChanged;
        Inventory_Manager.Changed += _itemChanged;
    }

    protected override void OnDestroy()
    {
        Money_Manager.Changed -= _moneyChanged;
        Inventory_Manager.Changed -= _itemChanged;
    }

    /// <summary>Starts a level through the hand-over creator.</summary>
    public void Loading_Level(LevelMenuObj level, int numberLevel)
    {
        var creator = LevelMenu_LevelName?.GetComponent<Loading_Settings_Creator>();
        if (creator is null)
        {
            Log.Error("the main menu has no level hand-over creator");
            return;
        }
        creator.setLevelInfo(level, numberLevel);
        creator.Create();
    }

    /// <summary>Writes the balances into the menu's counters.</summary>
    public void RefreshMoney()
    {
        if (goldText is not null) goldText.Value = Money_Manager.GetMoney(Currency.Gold)!.GetValue().ToString(CultureInfo.InvariantCulture);
        if (silverText is not null) silverText.Value = Money_Manager.GetMoney(Currency.Silver)!.GetValue().ToString(CultureInfo.InvariantCulture);
    }

    private void firstGameStatus()
    {
        var plain = Engine.Stores.Plain;
        if (plain.GetInt(PlainKeys.First) != 0) return;
        plain.SetInt(PlainKeys.Mode, 1);
        foreach (var id in FirstStartItems) Inventory_Manager.GetItem(id)?.SetCount(0);
        Money_Manager.GetMoney(Currency.Silver)!.SetValue(200);
        Money_Manager.GetMoney(Currency.Gold)!.SetValue(50);
        // The flag last: a run killed before it repeats the whole reset at the next start, so the starting grant is never lost.
        plain.SetInt(PlainKeys.First, 1);
    }

    private static readonly string[] FirstStartItems =
    [
        Keys.MODULE_1, Keys.MODULE_2, Keys.MODULE_3, Keys.MODULE_4,
        Keys.BOOSTER_1, Keys.BOOSTER_2, Keys.BOOSTER_3, Keys.BOOSTER_4,
        Keys.BUSINESS_CENTRE, Keys.LIBRARY, Keys.SHOP, Keys.THEATRE,
    ];
}
