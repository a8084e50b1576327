/*
 * Pays out a won level, records its result and leads on to the next level or the menu. The run
 * controller sets the coins first and the stars last, because the star call pays out the totals
 * held by then. Both ways out load the loading scene and differ in what they do to the hand-over
 * object.
 */
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;
using DoorGuard.Services;

namespace DoorGuard.Level;

/// <summary>The win screen: stars, the star reward on top of the level's coins, progress, and the ways on.</summary>
public sealed class WinMenu : LevelEndScreen, IWinScreen
{
    public const int LastLevel = 100;

    public Image[] stars = [];
    /// <summary>Build indices of the level scenes in play order.</summary>
    public int[] levels = [SceneIndex.Shop, SceneIndex.Theatre, SceneIndex.BusinessCentre, SceneIndex.Library, SceneIndex.DepartmentStore];
    public Loading_Settings? ls;
    /// <summary>Captions: 0 three stars, 1 two, 2 one, 4 any other count.</summary>
    public GameObject?[] WinTexts = [];
    public AnalyticsManager? analytics;

    public void setStars(int star)
    {
        var (silver, gold, caption) = star switch
        {
            3 => (900, 50, 0),
            2 => (500, 30, 1),
            1 => (300, 20, 2),
            _ => (0, 0, 4),
        };
        if (caption < WinTexts.Length) WinTexts[caption]?.SetActive(true);
        // The reward joins the coins already set and the sum is paid: 40 silver with three stars
        // pays 940.
        if (caption != 4) PayTotals(silver, gold);
        ls = Loading_Settings.Find();
        if (ls is null)
        {
            Log.Error("win screen found no hand-over object; progress not stored");
            return;
        }
        analytics = AnalyticsManager.Find();
        analytics?.LevelEnd(ls.NumberLevelInAll);
        for (var i = 0; i < star && i < stars.Length; i++) stars[i].Color = Color.White;
        var plain = Engine.Stores.Plain;
        plain.SetInt(PlainKeys.First, 2);
        // Only ever raised, so replaying an earlier level keeps the progress.
        if (plain.GetInt(PlainKeys.LastLevel, 0) < ls.NumberLevelInAll) plain.SetInt(PlainKeys.LastLevel, ls.NumberLevelInAll);
        plain.SetInt(PlainKeys.LevelStars(ls.NumberLevelInAll), star);
        LevelResults.Won(ls.NumberLevelInAll, star);
    }

    public void Next()
    {
        ls = Loading_Settings.Find();
        if (ls is null)
        {
            Log.Error("next level without a hand-over object; back to the menu");
            Engine.Scenes.LoadScene(SceneIndex.Loading);
            return;
        }
        // Steps the build index down by one and wraps to the first entry, so the scenes in between
        // must have consecutive, descending indices.
        ls.levelNumber = ls.levelNumber > levels[^1] ? ls.levelNumber - 1 : levels[0];
        // Level 99 still moves on to 100; from 100 the count stays and the menu comes next.
        if (ls.NumberLevelInAll > LastLevel - 1) ls.levelNumber = SceneIndex.MainMenu;
        else ls.NumberLevelInAll++;
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }

    public void to_menu()
    {
        ls ??= Loading_Settings.Find();
        // The cached object may already be destroyed.
        if (ls is not null && !ls.GameObject.IsDestroyed) GameObject.Destroy(ls.GameObject);
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }
}
