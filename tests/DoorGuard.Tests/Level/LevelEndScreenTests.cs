using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Level;

public sealed class LevelEndScreenTests
{
    private readonly TestRun _run = new();
    private readonly IPlainStore _plain;

    public LevelEndScreenTests()
    {
        _plain = _run.Engine.Stores.Plain;
        _run.Engine.Scenes.Register(1, "loading", () => new GameObject("loading root"));
        MoneyManager.Set(Currency.Gold, 50);
        MoneyManager.Set(Currency.Silver, 200);
    }

    private LevelHandOver HandOver(int levelNumber, int ordinal)
    {
        var settings = _run.Engine.Objects.Instantiate(HandOverTemplate.For(levelNumber), System.Numerics.Vector3.Zero).GetComponent<LevelHandOver>()!;
        settings.Level = ordinal;
        return settings;
    }

    private WinScreen Win()
    {
        var canvas = UiKit.Canvas("canvas");
        var screen = _run.Engine.Objects.Build(() => LevelEndScreensBuilder.Win(canvas.Transform));
        screen.SetActive(true);
        return screen.GetComponent<WinScreen>()!;
    }

    private static int Balance(Currency currency) => MoneyManager.GetMoney(currency)!.GetValue();

    [Theory]
    [InlineData(1, 12, 3, "+312", "+23", 2)]
    [InlineData(2, 12, 3, "+512", "+33", 1)]
    [InlineData(3, 12, 3, "+912", "+53", 0)]
    [InlineData(0, 12, 3, "+12", "+3", 4)]
    public void Win_pays_the_shown_totals_and_shows_the_caption_of_its_stars(int stars, int silver, int gold, string shownSilver, string shownGold, int caption)
    {
        HandOver(4, 7);
        var win = Win();
        win.SetSilver(silver);
        win.SetGold(gold);
        win.SetStars(stars);
        Assert.Equal((shownSilver, shownGold), (win.Silver!.Value, win.Gold!.Value));
        var paid = stars is >= 1 and <= 3;
        Assert.Equal(200 + (paid ? int.Parse(shownSilver) : 0), Balance(Currency.Silver));
        Assert.Equal(50 + (paid ? int.Parse(shownGold) : 0), Balance(Currency.Gold));
        Assert.True(win.WinTexts[caption]!.ActiveSelf);
        Assert.Equal(Math.Clamp(stars, 0, 3), win.Stars.Count(s => s.Color == Color.White));
    }

    [Fact]
    public void Win_stores_progress_without_lowering_the_highest_level()
    {
        _plain.SetInt("last_level", 9);
        _plain.SetInt("level_stars_7", 3);
        var first = HandOver(3, 7);
        Win().SetStars(2);
        Assert.Equal((9, 2, 2), (_plain.GetInt("last_level"), _plain.GetInt("level_stars_7"), _plain.GetInt("first")));
        GameObject.Destroy(first.GameObject);
        _run.Host.Step();
        HandOver(3, 12);
        Win().SetStars(1);
        Assert.Equal(12, _plain.GetInt("last_level"));
    }

    [Theory]
    [InlineData(3, 4, 7, 5)]
    [InlineData(5, 4, 4, 5)]
    [InlineData(7, 4, 6, 5)]
    [InlineData(8, 1, 3, 1)]
    [InlineData(6, 100, 2, 100)]
    public void Next_steps_through_the_level_scenes_and_ends_after_the_last_level(int scene, int ordinal, int nextScene, int nextOrdinal)
    {
        var handOver = HandOver(scene, ordinal);
        Win().Next();
        Assert.Equal((nextScene, nextOrdinal), (handOver.BuildIndex, handOver.Level));
        _run.Host.Step();
        Assert.Equal(1, _run.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.False(handOver.GameObject.IsDestroyed);
    }

    [Fact]
    public void Retry_keeps_the_hand_over_object_and_menu_removes_it()
    {
        var handOver = HandOver(5, 3);
        var win = Win();
        win.Retry();
        _run.Host.Step();
        Assert.Equal((5, 3, false), (handOver.BuildIndex, handOver.Level, handOver.GameObject.IsDestroyed));
        var again = Win();
        again.SetStars(1);
        again.ToMenu();
        _run.Host.Step();
        Assert.True(handOver.GameObject.IsDestroyed);
        Assert.Null(LevelHandOver.Find());
    }

    [Fact]
    public void Fail_pays_its_consolation_freezes_the_game_and_hides_the_tagged_buttons()
    {
        var canvas = UiKit.Canvas("canvas");
        var verdict = new GameObject("verdict", canvas.Transform) { Tag = LevelController.ButtonTag };
        var screen = _run.Engine.Objects.Build(() => LevelEndScreensBuilder.Fail(canvas.Transform, new GameObject("level").Transform));
        screen.SetActive(true);
        var fail = screen.GetComponent<FailScreen>()!;
        fail.SetSilver(5);
        fail.SetGold(1);
        fail.ShowFailMenu(null, null);
        Assert.Equal(("+105", "+11"), (fail.Silver!.Value, fail.Gold!.Value));
        Assert.Equal((305, 61), (Balance(Currency.Silver), Balance(Currency.Gold)));
        Assert.Equal(0f, _run.Engine.Clock.TimeScale);
        Assert.False(verdict.ActiveSelf);
        Assert.True(fail.SelectCamera!.GameObject.ActiveSelf);
        Assert.True(screen.GetComponentInChildren<Button>() is { GameObject.ActiveInHierarchy: true });
        _run.Engine.Clock.TimeScale = 1f;
        _run.Host.Step();
        Assert.Equal(0f, _run.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Fail_screen_menu_removes_the_hand_over_object()
    {
        var handOver = HandOver(6, 4);
        var canvas = UiKit.Canvas("canvas");
        var fail = _run.Engine.Objects.Build(() => LevelEndScreensBuilder.Fail(canvas.Transform, new GameObject("level").Transform)).GetComponent<FailScreen>()!;
        fail.ToMenu();
        _run.Host.Step();
        Assert.True(handOver.GameObject.IsDestroyed);
        Assert.Equal(1, _run.Engine.Scenes.ActiveScene.BuildIndex);
    }
}
