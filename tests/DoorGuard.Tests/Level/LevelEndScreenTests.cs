/*
 * Builds the win and fail screens on a bare canvas, without a running level, and checks their
 * sounds, payouts, stored progress and exits. Tests of the totals pass in the earned silver and
 * gold first, then call SetStars or ShowFailMenu, and only then read the shown totals and the
 * balances. Next, Retry and ToMenu act on the hand-over object, so those tests create one before
 * pressing a button and read its Request afterwards. Scene changes and object removal are checked
 * after a host step.
 */
using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.LevelSelect;
using DoorGuard.Sound;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Level;

public sealed class LevelEndScreenTests
{
    private readonly TestRun _run = new();
    private readonly IPlainStore _plain;

    /// <summary>
    /// xUnit creates a new instance for every test case, so each theory row starts again from 50
    /// gold and 200 silver. Scene 1 is registered because the exits go through it.
    /// </summary>
    public LevelEndScreenTests()
    {
        _plain = _run.Engine.Stores.Plain;
        _run.Engine.Scenes.Register(1, "loading", () => new GameObject("loading root"));
        MoneyManager.Set(Currency.Gold, 50);
        MoneyManager.Set(Currency.Silver, 200);
    }

    private static LevelHandOver HandOver(int level) => LevelHandOver.Hand(LevelRequest.For(level, LevelRoad.Selection));

    /// <summary>
    /// Each call builds a new canvas and screen, so a test can call it twice and press buttons on a
    /// second win screen while the same hand-over object lives on.
    /// </summary>
    private WinScreen Win()
    {
        var canvas = UiKit.Canvas("canvas");
        var screen = _run.Engine.Objects.Build(() => LevelEndScreensBuilder.Win(canvas.Transform));
        screen.SetActive(true);
        return screen.GetComponent<WinScreen>()!;
    }

    private static int Balance(Currency currency) => MoneyManager.GetMoney(currency)!.GetValue();

    private static string[] Sounding() => [.. AudioSystem.Current.Voices.Select(v => v.Clip.Name)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Win_sounds_its_fanfare_at_once_and_the_sparkle_of_its_stars_as_it_settles(int stars)
    {
        HandOver(7);
        Win().SetStars(stars);
        Assert.Contains(SoundBank.Win.Name, Sounding());
        Assert.DoesNotContain(Sounding(), name => name.StartsWith("stars"));
        _run.Host.Run(120);
        // Exactly one star clip may sound, chosen by a zero-based index: three stars play Stars[2]
        // alone, not one clip per star.
        Assert.Equal([SoundBank.Stars[stars - 1].Name], Sounding().Where(name => name.StartsWith("stars")));
    }

    [Fact]
    public void Fail_sounds_its_sigh_though_the_game_freezes()
    {
        var canvas = UiKit.Canvas("canvas");
        var screen = _run.Engine.Objects.Build(() => LevelEndScreensBuilder.Fail(canvas.Transform, new GameObject("level").Transform));
        screen.SetActive(true);
        screen.GetComponent<FailScreen>()!.ShowFailMenu(null, null);
        // ShowFailMenu has set the time scale to 0, so no game time passes in these 30 frames; a
        // sound that waited for scaled time would not be heard.
        _run.Host.Run(30);
        Assert.Contains(SoundBank.Fail.Name, Sounding());
    }

    /// <summary>
    /// One star adds 300 silver and 20 gold to what was earned: 12 + 300 = 312 and 3 + 20 = 23. Two
    /// stars add 500 and 30, three add 900 and 50, none adds nothing. Captions run backwards, index
    /// 0 for three stars up to 2 for one, and zero stars use index 4.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 3, "+312", "+23", 2)]
    [InlineData(2, 12, 3, "+512", "+33", 1)]
    [InlineData(3, 12, 3, "+912", "+53", 0)]
    [InlineData(0, 12, 3, "+12", "+3", 4)]
    public void Win_pays_the_shown_totals_and_shows_the_caption_of_its_stars(int stars, int silver, int gold, string shownSilver, string shownGold, int caption)
    {
        HandOver(7);
        var win = Win();
        win.SetSilver(silver);
        win.SetGold(gold);
        win.SetStars(stars);
        Assert.Equal((shownSilver, shownGold), (win.Silver!.Value, win.Gold!.Value));
        // With zero stars the earned amounts are still shown, but the balances must stay at 200
        // and 50.
        var paid = stars is >= 1 and <= 3;
        // int.Parse accepts the leading plus sign, so the shown "+312" is read as 312 and the
        // payout is checked against the very text on the screen.
        Assert.Equal(200 + (paid ? int.Parse(shownSilver) : 0), Balance(Currency.Silver));
        Assert.Equal(50 + (paid ? int.Parse(shownGold) : 0), Balance(Currency.Gold));
        Assert.True(win.WinTexts[caption]!.ActiveSelf);
        // A lit star is recognised by its white colour.
        Assert.Equal(Math.Clamp(stars, 0, 3), win.Stars.Count(s => s.Color == Color.White));
    }

    [Fact]
    public void Win_stores_progress_without_lowering_the_highest_level()
    {
        _plain.SetInt("last_level", 9);
        _plain.SetInt("level_stars_7", 3);
        var first = HandOver(7);
        Win().SetStars(2);
        // The star count takes the newest result, falling from 3 to 2, while last_level keeps the
        // larger of 9 and 7.
        Assert.Equal((9, 2, 2), (_plain.GetInt("last_level"), _plain.GetInt("level_stars_7"), _plain.GetInt("first")));
        GameObject.Destroy(first.GameObject);
        // Removal is complete only after a step, so the win at level 12 starts without the level 7
        // object.
        _run.Host.Step();
        HandOver(12);
        Win().SetStars(1);
        Assert.Equal(12, _plain.GetInt("last_level"));
    }

    // Next walks the level scenes down, from the first level scene back to the last: the play order of the location table.
    [Theory]
    [InlineData(1, SceneIndex.Shop)]
    [InlineData(2, SceneIndex.Theatre)]
    [InlineData(3, SceneIndex.BusinessCentre)]
    [InlineData(4, SceneIndex.Library)]
    [InlineData(5, SceneIndex.DepartmentStore)]
    [InlineData(99, SceneIndex.Library)]
    public void Next_plays_the_next_level_in_the_scene_below_and_back_from_the_first_to_the_last(int level, int nextScene)
    {
        // Each row names the level just won, and the scene belongs to the level after it. Five
        // locations repeat: level 2 is in the Shop, level 6 is in the DepartmentStore again, and
        // level 100, reached from 99, is in the Library like level 5.
        var handOver = HandOver(level);
        Win().Next();
        Assert.Equal((nextScene, level + 1, LevelRoad.Next), (handOver.Request!.Location.BuildIndex, handOver.Request.Level, handOver.Request.Road));
        // The request is already rewritten before this step, while the loading scene becomes
        // active during it. The hand-over object has to outlive that scene change, since it
        // carries the request.
        _run.Host.Step();
        Assert.Equal(1, _run.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.False(handOver.GameObject.IsDestroyed);
    }

    // The same level once played in one place from the level selection and in another after Next.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(57)]
    public void Next_and_the_level_selection_put_a_level_in_the_same_location(int level)
    {
        // Starts one level lower, so that Next arrives at the level the button is given.
        var handOver = HandOver(level - 1);
        Win().Next();
        var button = new GameObject("button").Add(new LevelButton());
        button.SetParam(level, 0);
        Assert.Same(button.Location, handOver.Request!.Location);
    }

    [Fact]
    public void Next_after_the_tutorial_plays_level_one_and_after_the_last_level_goes_to_the_menu()
    {
        var tutorial = LevelHandOver.Hand(LevelRequest.Tutorial(LevelRoad.Play));
        Win().Next();
        Assert.Equal((1, SceneIndex.DepartmentStore), (tutorial.Request!.Level, tutorial.Request.Location.BuildIndex));
        // Level 100 is the last one, so Next leaves the hand-over without a request instead of
        // naming level 101.
        var last = HandOver(100);
        Win().Next();
        Assert.Null(last.Request);
    }

    [Fact]
    public void Retry_keeps_the_hand_over_object_and_menu_removes_it()
    {
        var handOver = HandOver(3);
        var win = Win();
        win.Retry();
        _run.Host.Step();
        // Retry changes only the road: location and level stay as they were, and the object
        // survives the step that follows.
        Assert.Equal((Locations.ForLevel(3), 3, LevelRoad.Retry, false), (handOver.Request!.Location, handOver.Request.Level, handOver.Request.Road, handOver.GameObject.IsDestroyed));
        var again = Win();
        again.SetStars(1);
        again.ToMenu();
        _run.Host.Step();
        Assert.True(handOver.GameObject.IsDestroyed);
        Assert.Null(LevelHandOver.Find());
    }

    /// <summary>
    /// With someone judged, the consolation adds 100 silver and 10 gold to the earned 5 and 1, so
    /// the balances become 200 + 105 = 305 and 50 + 11 = 61. With nobody judged, the earned amounts
    /// alone are paid.
    /// </summary>
    [Theory]
    [InlineData(1, "+105", "+11", 305, 61)]
    [InlineData(0, "+5", "+1", 205, 51)]
    public void Fail_pays_its_consolation_only_when_someone_was_judged_freezes_the_game_and_hides_the_tagged_buttons(
        int judged, string silverShown, string goldShown, int silver, int gold)
    {
        var canvas = UiKit.Canvas("canvas");
        // Stands in for a verdict button: it lies outside the fail screen and can be found only by
        // its tag.
        var verdict = new GameObject("verdict", canvas.Transform) { Tag = LevelController.ButtonTag };
        var screen = _run.Engine.Objects.Build(() => LevelEndScreensBuilder.Fail(canvas.Transform, new GameObject("level").Transform));
        screen.SetActive(true);
        var fail = screen.GetComponent<FailScreen>()!;
        fail.SetSilver(5);
        fail.SetGold(1);
        fail.SetJudged(judged);
        fail.ShowFailMenu(null, null);
        Assert.Equal((silverShown, goldShown), (fail.Silver!.Value, fail.Gold!.Value));
        Assert.Equal((silver, gold), (Balance(Currency.Silver), Balance(Currency.Gold)));
        Assert.Equal(0f, _run.Engine.Clock.TimeScale);
        Assert.False(verdict.ActiveSelf);
        Assert.True(fail.SelectCamera!.GameObject.ActiveSelf);
        // Hiding goes by tag, so the fail screen's own button must stay active or the player could
        // not leave.
        Assert.True(screen.GetComponentInChildren<Button>() is { GameObject.ActiveInHierarchy: true });
        // Something else may restore the clock while the screen is up. The screen has to set the
        // scale back to 0 on the next step, not just once when it opens.
        _run.Engine.Clock.TimeScale = 1f;
        _run.Host.Step();
        Assert.Equal(0f, _run.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Fail_screen_menu_removes_the_hand_over_object()
    {
        var handOver = HandOver(4);
        var canvas = UiKit.Canvas("canvas");
        var fail = _run.Engine.Objects.Build(() => LevelEndScreensBuilder.Fail(canvas.Transform, new GameObject("level").Transform)).GetComponent<FailScreen>()!;
        // Called without ShowFailMenu before it, so the exit must not depend on the menu having
        // been shown.
        fail.ToMenu();
        _run.Host.Step();
        Assert.True(handOver.GameObject.IsDestroyed);
        Assert.Equal(1, _run.Engine.Scenes.ActiveScene.BuildIndex);
    }
}
