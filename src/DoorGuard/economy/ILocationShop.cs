namespace DoorGuard.Economy;

/// <summary>The location shop of the shop's front panel, as the main menu readies it on every visit.</summary>
public interface ILocationShop
{
    void Init();
}
