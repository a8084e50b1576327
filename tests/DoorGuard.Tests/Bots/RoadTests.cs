/*
 * Follows the bot through whole runs across scenes: from a fresh save through tutorial, menus and
 * levels, through retries after a failure, and into a scene where nothing can be played. The tests
 * read the printed lines, then compare them with the active scene, the save, the balances and the
 * analytics events. The longest test rebuilds the expected balances from the printed amounts, so
 * the wording of the lines and the reward amounts must change together with it.
 */
using System.Text.RegularExpressions;
using DoorGuard.Bots;
using DoorGuard.Consent;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Bots;

public sealed partial class RoadTests
{
    /// <summary>
    /// Groups: level number, stars, gold, silver. A failed level does not match, so the test using
    /// it demands wins.
    /// </summary>
    [GeneratedRegex(@"^level (\d+) \([^,]+, via \w+\): won, (\d) stars, judged \d+, gold \+(\d+), silver \+(\d+)$")]
    private static partial Regex WonLine();

    /// <summary>
    /// A gift fills groups 1 and 2, a video only group 3, so the reader must check Success before
    /// parsing.
    /// </summary>
    [GeneratedRegex(@"^(?:gift: .*credited gold \+(\d+), silver \+(\d+)|video: gold \+(\d+))$")]
    private static partial Regex GiftLine();

    [Fact]
    public void From_a_fresh_save_the_bot_plays_the_tutorial_then_levels_one_and_two_from_the_level_selection_and_three_by_next()
    {
        var run = new TestRun(seed: 11);
        StartScene.Load(run.Engine, SceneIndex.Consent);
        var output = new StringWriter();
        var scenes = new List<int>();
        run.Engine.Scenes.ActiveSceneChanged += (_, now) => scenes.Add(now.BuildIndex);

        AutoplayRun.Run(run.Engine, new AutoplayOptions { Levels = 4, Frames = 60 * 900 }, output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Gift and video lines may stand between the level lines, so the levels are picked out
        // before they are counted and indexed.
        var levels = lines.Where(l => l.StartsWith("level ", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, levels.Count);
        // The balances a fresh save starts with; each printed amount is added to them below.
        int gold = 50, silver = 200;
        for (var i = 0; i < levels.Count; i++)
        {
            var match = WonLine().Match(levels[i]);
            Assert.True(match.Success, levels[i]);
            // The tutorial plays as level 1, then level 1 is played again from the level selection.
            Assert.Equal(Math.Max(1, i), int.Parse(match.Groups[1].Value));
            var stars = int.Parse(match.Groups[2].Value);
            // The win reward by stars, silver first. Three stars with gold +4 and silver +60 add 4
            // + 4 + 50 = 58 gold and 60 + 60 + 900 = 1020 silver.
            var (silverReward, goldReward) = stars switch { 3 => (900, 50), 2 => (500, 30), _ => (300, 20) };
            var levelGold = int.Parse(match.Groups[3].Value);
            var levelSilver = int.Parse(match.Groups[4].Value);
            // Coins are paid while judging, and the win screen pays the shown totals on top.
            gold += levelGold + levelGold + goldReward;
            silver += levelSilver + levelSilver + silverReward;
        }
        foreach (var match in lines.Select(l => GiftLine().Match(l)).Where(m => m.Success))
        {
            // An unmatched group has an empty value that int.Parse would reject, so Success
            // decides which group is read; a video brings no silver.
            gold += match.Groups[1].Success ? int.Parse(match.Groups[1].Value) : int.Parse(match.Groups[3].Value);
            silver += match.Groups[2].Success ? int.Parse(match.Groups[2].Value) : 0;
        }
        // Each line must be a level, gift or video line, otherwise money could move in a way the
        // sums above miss.
        Assert.Equal(lines.Length, levels.Count + lines.Count(l => GiftLine().IsMatch(l)));

        // Keeps the scenes at or above FirstLevel, which drops the menu and the loading scene
        // between levels.
        var levelScenes = scenes.Where(s => s >= SceneIndex.FirstLevel).ToList();
        // Each level in its own location: 1 in the department store, 2 in the shop, 3 in the theatre.
        Assert.Equal([SceneIndex.Tutorial, SceneIndex.DepartmentStore, SceneIndex.Shop, SceneIndex.Theatre], levelScenes);
        // After the tutorial and level 1 the bot went to the main menu; after level 2 it took Next.
        Assert.Equal(3, scenes.Count(s => s == SceneIndex.MainMenu));
        // The part before the first colon is the level's head, such as "level 3 (Theatre, via
        // next)".
        Assert.EndsWith("via next)", levels[3].Split(':')[0]);

        var plain = run.Engine.Stores.Plain;
        Assert.Equal((1, 2, 3), (plain.GetInt("privacy_accept"), plain.GetInt("first"), plain.GetInt("last_level")));
        Assert.All(new[] { 1, 2, 3 }, l => Assert.InRange(plain.GetInt("level_stars_" + l), 1, 3));
        Assert.True(plain.GetInt(PlainKeys.RatingCount) > 0);
        // Holds only if no payment was left out or counted twice on the way.
        Assert.Equal((gold, silver), (MoneyManager.GetMoney(Currency.Gold)!.GetValue(), MoneyManager.GetMoney(Currency.Silver)!.GetValue()));

        // Each play gives a "0" and then a "1". The tutorial reports as level 1, so that pair
        // comes twice.
        var levelEvents = ((LocalAnalyticsService)run.Engine.Services.Analytics).Events
            .Where(e => e.Name == AnalyticsManager.LevelEvent)
            .Select(e => ((int)e.Parameters["fb_content_id"], (string)e.Parameters["fb_success"]));
        Assert.Equal([(1, "0"), (1, "1"), (1, "0"), (1, "1"), (2, "0"), (2, "1"), (3, "0"), (3, "1")], levelEvents);
    }

    [Fact]
    public void A_failed_level_is_retried_with_the_same_number()
    {
        var run = new TestRun(seed: 2);
        StartScene.Load(run.Engine, 5, level: 8);
        var output = new StringWriter();

        // Levels counts failed plays too, so 2 means the first failure and one retry.
        AutoplayRun.Run(run.Engine, new AutoplayOptions { Mistakes = 1f, Levels = 2, Frames = 60 * 600 }, output);

        // Level 8 is played in the theatre, though the run was started in scene 5.
        Assert.Equal(["level 8 (Theatre, via direct): failed, judged 0", "level 8 (Theatre, via retry): failed, judged 0"], output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(SceneIndex.Theatre, run.Engine.Scenes.ActiveScene.BuildIndex);
    }

    /// <summary>
    /// No level number is passed to Load, so the scene decides it: 5 for the library, 1 for the
    /// tutorial. The library's win leads to level 6, which is back in the department store.
    /// </summary>
    [Theory]
    [InlineData(SceneIndex.Library, 0f, "level 5 (Library, via direct): won", "level 6 (Department store, via next): won")]
    [InlineData(SceneIndex.Library, 1f, "level 5 (Library, via direct): failed", "level 5 (Library, via retry): failed")]
    [InlineData(SceneIndex.Tutorial, 1f, "level 1 (Tutorial, via direct): failed", "level 1 (Tutorial, via retry): failed")]
    public void A_level_scene_started_without_a_hand_over_object_plays_its_first_level_on_through_the_loading_scene(int scene, float mistakes, string first, string second)
    {
        var run = new TestRun(seed: 4);
        StartScene.Load(run.Engine, scene);
        var output = new StringWriter();

        var code = AutoplayRun.Run(run.Engine, new AutoplayOptions { Mistakes = mistakes, Levels = 2, Frames = 60 * 600 }, output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, code);
        Assert.Equal(2, lines.Length);
        // The first level played in the scene's location; a retry plays it again there, a win goes on to the next level.
        Assert.StartsWith(first, lines[0]);
        Assert.StartsWith(second, lines[1]);
        // Only a retry stays in the same location; after a win the active scene is another one.
        if (mistakes > 0f) Assert.Equal(scene, run.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_run_that_finishes_no_level_for_ten_minutes_of_game_time_stops_with_an_error()
    {
        // Opened before the run so that it receives the error the run logs.
        using var log = new ListLogSink();
        var run = new TestRun();
        // A scene with one empty object gives the bot nothing to finish, so only the stall limit
        // can end the run.
        run.Engine.Scenes.Register(0, "nowhere", () => new GameObject("nothing to play"));
        run.Engine.Scenes.LoadScene(0);

        var code = AutoplayRun.Run(run.Engine, new AutoplayOptions(), TextWriter.Null);

        Assert.Equal(1, code);
        // The clock may pass the limit by at most a second, so the run must stop soon after
        // reaching it.
        Assert.InRange(run.Engine.Clock.RealtimeSinceStartup, AutoplayDriver.StallSeconds, AutoplayDriver.StallSeconds + 1);
        Assert.Contains(log.Errors, l => l.Contains("no level finished in 10 minutes"));
    }
}
