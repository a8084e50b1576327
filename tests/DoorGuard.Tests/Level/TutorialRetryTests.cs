/*
 * Runs the tutorial through real scene loading, so that a retry builds it anew. The constructor
 * registers the scenes, hands over a tutorial request and loads; each build of the tutorial
 * replaces `_scene`, so objects taken from `Scene` before a retry belong to the old build. `Tap`
 * turns pages, `ShownPages` reads which are active, and `Retry` returns once the new build is the
 * active scene.
 */
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Level;

/// <summary>The tutorial as a newcomer meets it: reached through the loading scene, retried, won.</summary>
public sealed class TutorialRetryTests
{
    private readonly TestRun _run = new();
    private readonly LevelHandOver _handOver;
    private LevelScene? _scene;

    public TutorialRetryTests()
    {
        var scenes = _run.Engine.Scenes;
        scenes.Register(SceneIndex.Loading, "loading", LoadingScreenBuilder.Build);
        scenes.Register(SceneIndex.Tutorial, "tutorial", () => _scene = TutorialBuilder.Build());
        // A bare object is enough here: the tests look at the request handed over for level 1, not
        // at the level itself.
        scenes.Register(SceneIndex.FirstLevel, "level", () => new GameObject("first level"));
        _handOver = LevelHandOver.Hand(LevelRequest.Tutorial(LevelRoad.Play));
        scenes.LoadScene(SceneIndex.Tutorial);
        _run.Host.Step();
    }

    private LevelScene Scene => _scene!;

    private void Tap(int times)
    {
        for (var i = 0; i < times; i++) _run.Host.Step(InputFrame.Press(InputAction.Confirm));
    }

    /// <summary>The numbers of the tutorial pages shown.</summary>
    private static int[] ShownPages()
    {
        var canvas = GameObject.Find("TutorialCanvas")!.Transform;
        return Enumerable.Range(1, 5).Where(n => canvas.Find(TutorialBuilder.PageName + n)!.GameObject.ActiveSelf).ToArray();
    }

    private void Retry()
    {
        Scene.Controller.FailMenu!.GetComponent<FailScreen>()!.Retry();
        // Taken after the retry is asked for, so the wait below relies on the rebuild coming in a
        // later step; a rebuild inside the call would make it time out.
        var old = Scene;
        Assert.True(_run.Host.RunUntil(() => !ReferenceEquals(_scene, old) && _run.Engine.Scenes.ActiveScene.BuildIndex == SceneIndex.Tutorial, 60 * 20), "the retry never came back to the tutorial");
        _run.Host.Step();
    }

    [Fact]
    public void A_newcomer_who_reads_and_waits_never_fails_on_patience()
    {
        Tap(5);
        Assert.Empty(ShownPages());
        Assert.True(_run.Host.RunUntil(() => Scene.Controller.TimerFallAct, 60 * 20), "nobody reached the scanner");
        // Far longer than the line takes to fill at level 1.
        _run.Host.Run(60 * 30);
        Assert.False(Scene.Controller.LevelOver);
        Assert.NotNull(Scene.Controller.CurCharacter);
    }

    [Fact]
    public void A_retry_starts_after_the_pages_already_read_and_after_all_of_them_at_the_game()
    {
        // Two taps from page 1 leave page 3 open, and the retry must come back to that page, not
        // to page 1.
        Tap(2);
        Assert.Equal([3], ShownPages());
        Retry();
        Assert.Equal([3], ShownPages());
        Assert.Equal(0f, _run.Engine.Clock.TimeScale);

        // Three more taps close pages 3, 4 and 5, so the next retry has no page left to show.
        Tap(3);
        Retry();
        Assert.Empty(ShownPages());
        Assert.All(Scene.Hud.PlayButtons, button => Assert.True(button.ActiveSelf));
        _run.Host.Step();
        Assert.Equal(1f, _run.Engine.Clock.TimeScale);
    }

    [Fact]
    public void A_won_tutorial_stores_no_level_and_next_plays_level_1_where_the_level_selection_does()
    {
        Tap(5);
        var plain = _run.Engine.Stores.Plain;
        var win = Scene.Controller.WinMenu!.GetComponent<WinScreen>()!;
        win.SetStars(3);
        // An absent key reads as the default 0, so the two zeros mean no level progress, while
        // `First` must really have been written as 2.
        Assert.Equal((0, 0, 2), (plain.GetInt(PlainKeys.LastLevel, 0), plain.GetInt(PlainKeys.LevelStars(1), 0), plain.GetInt(PlainKeys.First, 0)));
        win.Next();
        Assert.Equal((1, SceneIndex.FirstLevel), (_handOver.Request!.Level, _handOver.Request.Location.BuildIndex));
    }
}
