using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;

namespace DoorGuard.LevelSelect;

/// <summary>
/// A location's column head on the level selection: a press opens its card in the shop, and once the
/// location is the player's (the department store always is) the head says "Yours" and presses no more.
/// </summary>
public sealed class LocationHead : Component
{
    public Location Location = Locations.DepartmentStore;
    public MainMenu? Menu;
    /// <summary>The "Yours" badge.</summary>
    public GameObject? OwnedMark;
    /// <summary>The lock shown while the location is for sale.</summary>
    public GameObject? LockMark;

    private readonly Action<InventoryObject> _inventoryChanged;

    public LocationHead() => _inventoryChanged = _ => Refresh();

    public bool Owned => Location == Locations.DepartmentStore || (InventoryManager.GetItem(Location.Id)?.GetCount() ?? 0) > 0;

    public void Press()
    {
        if (!Owned) Menu?.ShopLocation(Location);
    }

    protected override void OnEnable()
    {
        InventoryManager.Changed += _inventoryChanged;
        Refresh();
    }

    protected override void OnDisable() => InventoryManager.Changed -= _inventoryChanged;

    private void Refresh()
    {
        var owned = Owned;
        OwnedMark?.SetActive(owned);
        LockMark?.SetActive(!owned);
        if (GetComponent<Button>() is { } button) button.Interactable = !owned;
    }
}
