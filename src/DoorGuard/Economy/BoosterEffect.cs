namespace DoorGuard.Economy;

/// <summary>The one thing a booster does for the level it is used in.</summary>
public enum BoosterEffect
{
    /// <summary>The patience line fills half as slowly again.</summary>
    Patience = 0,
    /// <summary>The first wrong verdict does not fail the level.</summary>
    Forgiveness = 1,
    /// <summary>People walk a quarter slower.</summary>
    SlowWalk = 2,
    /// <summary>Each right verdict pays two coins.</summary>
    DoubleCoins = 3,
}
