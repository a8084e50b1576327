using DoorGuard.Consent;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Leaderboard;
using DoorGuard.Menu;
using DoorGuard.Sound;

namespace DoorGuard.Level;

/// <summary>The win screen: stars, the star reward on top of the level's coins, progress, and the ways on.</summary>
public sealed class WinScreen : LevelEndScreen, IWinScreen
{
    public const int LastLevel = 100;

    public Image[] Stars = [];
    /// <summary>Build indices of the level scenes in play order.</summary>
    public int[] Levels = [SceneIndex.Shop, SceneIndex.Theatre, SceneIndex.BusinessCentre, SceneIndex.Library, SceneIndex.DepartmentStore];
    public LevelHandOver? HandOver;
    /// <summary>Captions: 0 three stars, 1 two, 2 one, 4 any other count.</summary>
    public GameObject?[] WinTexts = [];
    public AnalyticsManager? Analytics;

    public void SetStars(int star)
    {
        var (silver, gold, caption) = star switch
        {
            3 => (900, 50, 0),
            2 => (500, 30, 1),
            1 => (300, 20, 2),
            _ => (0, 0, 4),
        };
        if (caption < WinTexts.Length) WinTexts[caption]?.SetActive(true);
        if (caption != 4) PayTotals(silver, gold);
        SoundManager.PlaySting(SoundBank.Win);
        // The stars sparkle as the fanfare settles.
        if (star is >= 1 and <= 3) SoundManager.PlaySting(SoundBank.Stars[star - 1], SoundBank.Win.Length * 0.7f);
        HandOver = LevelHandOver.Find();
        if (HandOver is null)
        {
            Log.Error("win screen found no hand-over object; progress not stored");
            return;
        }
        Analytics = AnalyticsManager.Find();
        Analytics?.LevelEnd(HandOver.Level);
        for (var i = 0; i < star && i < Stars.Length; i++) Stars[i].Color = Color.White;
        var plain = Engine.Stores.Plain;
        plain.SetInt(PlainKeys.First, 2);
        if (plain.GetInt(PlainKeys.LastLevel, 0) < HandOver.Level) plain.SetInt(PlainKeys.LastLevel, HandOver.Level);
        plain.SetInt(PlainKeys.LevelStars(HandOver.Level), star);
        LevelResults.Won(HandOver.Level, star);
    }

    public void Next()
    {
        HandOver = LevelHandOver.Find();
        if (HandOver is null)
        {
            Log.Error("next level without a hand-over object; back to the menu");
            Engine.Scenes.LoadScene(SceneIndex.Loading);
            return;
        }
        HandOver.BuildIndex = HandOver.BuildIndex > Levels[^1] ? HandOver.BuildIndex - 1 : Levels[0];
        if (HandOver.Level > LastLevel - 1) HandOver.BuildIndex = SceneIndex.MainMenu;
        else HandOver.Level++;
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }

    public void ToMenu()
    {
        HandOver ??= LevelHandOver.Find();
        if (HandOver is not null && !HandOver.GameObject.IsDestroyed) GameObject.Destroy(HandOver.GameObject);
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }
}
