namespace DoorGuard.Economy;

/// <summary>The names of every value the game keeps between runs.</summary>
public static class SecureKeys
{
    public static readonly string VERSION = "Version";
    public static readonly string SILVER = "Silver";
    public static readonly string GOLD = "Gold";
    public static readonly string CurrentLevel = "currentLevel";
    public static readonly string TotalScore = "totalScore";
    public static readonly string InfinityScore = "infinityScore";
    public static readonly string StoryScore = "storyScore";
    public static readonly string ClearPassage = "clearPassage";
    public static readonly string FailedCount = "failedCount";
    public static readonly string ComplexityCount = "complexityCount";
    public static readonly string OldComplexityCount = "oldComplexityCount";
    public static readonly string BusinessCentre = "Business_Centre";
    public static readonly string LIBRARY = "Library";
    public static readonly string SHOP = "Shop";
    public static readonly string THEATRE = "Theatre";
}
