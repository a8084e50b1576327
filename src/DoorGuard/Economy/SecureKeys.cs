namespace DoorGuard.Economy;

/// <summary>The names of the values the encrypted store keeps: the balances, the progress and the counts of what was bought.</summary>
public static class SecureKeys
{
    public const string Silver = "Silver";
    public const string Gold = "Gold";
    public const string CurrentLevel = "currentLevel";
    public const string TotalScore = "totalScore";
    public const string Booster1 = "booster_1";
    public const string Booster2 = "booster_2";
    public const string Booster3 = "booster_3";
    public const string Booster4 = "booster_4";
    public const string Module1 = "module_1";
    public const string Module2 = "module_2";
    public const string Module3 = "module_3";
    public const string Module4 = "module_4";
    public const string BusinessCentre = "Business_Centre";
    public const string Library = "Library";
    public const string Shop = "Shop";
    public const string Theatre = "Theatre";
}
