using DoorGuard.Engine;

namespace DoorGuard.Gift;

/// <summary>The ads controller's object; every scene that may come first in a run carries one, and a second copy removes itself.</summary>
public static class AdsHolder
{
    public static AdsController Build()
    {
        var carrier = new GameObject(AdsController.ObjectName);
        return carrier.Add(new AdsController { GameId = GameEngine.Current.Settings.AdvertisingGameId });
    }
}
