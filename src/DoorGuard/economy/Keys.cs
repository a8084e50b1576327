/*
 * Holds fixed strings shared across the economy code. The booster, module and location strings
 * double as item ids: Inventory_Manager builds its items with them, and the first-start reset
 * finds the same items by them through GetItem.
 */
namespace DoorGuard.Economy;

/// <summary>The names of every value the game keeps between runs.</summary>
public static class Keys
{
    public static readonly string VERSION = "Version";
    /// <summary>
    /// MoneyObject takes its store key from the Currency member's name, not from here, so changing
    /// this text alone does not move the silver balance.
    /// </summary>
    public static readonly string SILVER = "Silver";
    public static readonly string GOLD = "Gold";
    public static readonly string CURRENT_LEVEL = "currentLevel";
    public static readonly string TOTAL_SCORE = "totalScore";
    public static readonly string INFINITY_SCORE = "infinityScore";
    public static readonly string STORY_SCORE = "storyScore";
    public static readonly string CLEAR_PASSAGE = "clearPassage";
    public static readonly string FAILED_COUNT = "failedCount";
    public static readonly string COMPLEXITY_COUNT = "complexityCount";
    public static readonly string OLD_COMPLEXITY_COUNT = "oldComplexityCount";
    public static readonly string BOOSTER_1 = "booster_1";
    public static readonly string BOOSTER_2 = "booster_2";
    public static readonly string BOOSTER_3 = "booster_3";
    public static readonly string BOOSTER_4 = "booster_4";
    public static readonly string MODULE_1 = "module_1";
    public static readonly string MODULE_2 = "module_2";
    public static readonly string MODULE_3 = "module_3";
    public static readonly string MODULE_4 = "module_4";
    /// <summary>
    /// Location ids start with a capital, unlike booster and module ids, and GetItem's comparison
    /// respects case.
    /// </summary>
    public static readonly string BUSINESS_CENTRE = "Business_Centre";
    public static readonly string LIBRARY = "Library";
    public static readonly string SHOP = "Shop";
    public static readonly string THEATRE = "Theatre";
}
