namespace DoorGuard.Economy;

/// <summary>The buy panel's menu as the main menu opens it: one category, sold for real money or not.</summary>
public interface IBuyMenu
{
    void Init(ShopItemCategory category, bool forRealMoney);
}
