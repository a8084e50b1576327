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
    public Image[] Stars = [];
    public LevelHandOver? HandOver;
    /// <summary>Captions: 0 three stars, 1 two, 2 one, 4 any other count.</summary>
    public GameObject?[] WinTexts = [];
    public AnalyticsManager? Analytics;

    /// <summary>Shows the stars and stores the win: its payout and its progress are one save transaction.</summary>
    public void SetStars(int star) => Engine.Stores.Together(() => StoreWin(star));

    private void StoreWin(int star)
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
        if (HandOver?.Request is not { Level: var level })
        {
            Log.Error("win screen found no hand-over object; progress not stored");
            return;
        }
        Analytics = AnalyticsManager.Find();
        Analytics?.LevelEnd(level);
        for (var i = 0; i < star && i < Stars.Length; i++) Stars[i].Color = Color.White;
        var plain = Engine.Stores.Plain;
        plain.SetInt(PlainKeys.First, 2);
        // The tutorial is no level: Level 1 is the first one after it.
        if (HandOver.Request.Location == Locations.Tutorial) return;
        if (plain.GetInt(PlainKeys.LastLevel, 0) < level) plain.SetInt(PlainKeys.LastLevel, level);
        plain.SetInt(PlainKeys.LevelStars(level), star);
        LevelResults.Won(level, star);
    }

    public void Next()
    {
        HandOver = LevelHandOver.Find();
        if (HandOver?.Request is not { Level: var level })
        {
            Log.Error("next level without a hand-over object; back to the menu");
            Engine.Scenes.LoadScene(SceneIndex.Loading);
            return;
        }
        // After the tutorial Level 1; after the last level the loading scene goes on to the menu.
        HandOver.Request = HandOver.Request.Location == Locations.Tutorial ? LevelRequest.For(1, LevelRoad.Next)
            : level < DifficultyCurve.LastLevel ? LevelRequest.For(level + 1, LevelRoad.Next)
            : null;
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }

    public void ToMenu()
    {
        HandOver ??= LevelHandOver.Find();
        if (HandOver is not null && !HandOver.GameObject.IsDestroyed) GameObject.Destroy(HandOver.GameObject);
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }
}
