namespace DoorGuard.Economy;

/// <summary>The names of the values the encrypted store keeps: the balances, the progress and the counts of what was bought.</summary>
public static class SecureKeys
{
    public const string Silver = "Silver";
    public const string Gold = "Gold";
    public const string CurrentLevel = "currentLevel";
    public const string TotalScore = "totalScore";
    public const string BusinessCentre = "Business_Centre";
    public const string Library = "Library";
    public const string Shop = "Shop";
    public const string Theatre = "Theatre";
}
