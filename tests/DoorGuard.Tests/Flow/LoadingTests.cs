using DoorGuard.Bots;
using DoorGuard.Consent;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Flow;

public sealed class LoadingTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly ListLogSink _log = new();

    public LoadingTests()
    {
        var scenes = _run.Engine.Scenes;
        scenes.Register(SceneIndex.Loading, "loading", LoadingScreenBuilder.Build);
        scenes.Register(2, "menu", () => new GameObject("menu root"));
        scenes.Register(SceneIndex.Shop, "level", () => new GameObject("level root"));
        _run.Engine.Objects.Build(() =>
        {
            var analytics = new GameObject("analytics") { Tag = AnalyticsManager.Tag };
            return analytics.AddComponent<AnalyticsManager>();
        });
    }

    public void Dispose() => _log.Dispose();

    private LocalAnalyticsService Analytics => (LocalAnalyticsService)_run.Engine.Services.Analytics;

    private static LevelHandOver HandOver(LevelRequest? request) => LevelHandOver.Hand(request);

    private void EnterLoading()
    {
        _run.Engine.Scenes.LoadScene(SceneIndex.Loading);
        _run.Host.Step();
    }

    [Fact]
    public void Without_a_hand_over_object_it_goes_to_the_menu_and_reports_nothing()
    {
        EnterLoading();
        Assert.Contains("[info] 1 load 2", _log.Lines);
        Assert.Same(Backdrops.Doorway, GameObject.Find("LoadingBackScreen")!.GetComponent<Image>()!.Sprite);
        Assert.True(_run.Host.RunUntil(() => _run.Engine.Scenes.ActiveScene.BuildIndex == 2, 120));
        Assert.DoesNotContain(Analytics.Events, e => e.Name == AnalyticsManager.LevelEvent);
        Assert.True(LoadingScreen.FirstInitDone);
    }

    [Fact]
    public void With_a_hand_over_object_it_shows_its_picture_reports_the_level_and_loads_its_scene()
    {
        var handOver = HandOver(LevelRequest.For(12, LevelRoad.Selection));
        EnterLoading();
        Assert.Contains("[info] 2 load 7", _log.Lines);
        Assert.Same(Locations.Shop.Picture, GameObject.Find("LoadingBackScreen")!.GetComponent<Image>()!.Sprite);
        var loaded = Assert.Single(Analytics.Events, e => e.Name == AnalyticsManager.LevelEvent);
        Assert.Equal(12, loaded.Parameters["fb_content_id"]);
        Assert.Equal("0", loaded.Parameters["fb_success"]);
        Assert.True(_run.Host.RunUntil(() => _run.Engine.Scenes.ActiveScene.BuildIndex == 7, 120));
        Assert.False(handOver.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_hand_over_object_naming_no_level_leads_to_the_menu_and_reports_nothing()
    {
        HandOver(null);
        EnterLoading();
        Assert.Contains("[info] 2 load 2", _log.Lines);
        Assert.Same(Backdrops.Doorway, GameObject.Find("LoadingBackScreen")!.GetComponent<Image>()!.Sprite);
        Assert.True(_run.Host.RunUntil(() => _run.Engine.Scenes.ActiveScene.BuildIndex == 2, 120));
        Assert.DoesNotContain(Analytics.Events, e => e.Name == AnalyticsManager.LevelEvent);
    }

    [Fact]
    public void The_tutorial_shows_the_start_picture_and_loads_its_own_scene()
    {
        HandOver(LevelRequest.Tutorial(LevelRoad.Play));
        EnterLoading();
        Assert.Same(Backdrops.Doorway, GameObject.Find("LoadingBackScreen")!.GetComponent<Image>()!.Sprite);
        Assert.Contains("[info] 2 load 8", _log.Lines);
    }

    [Fact]
    public void Bar_fills_for_about_a_second_of_game_time()
    {
        _run.Engine.Clock.TimeScale = 0f;
        EnterLoading();
        Assert.Equal(1f, _run.Engine.Clock.TimeScale);
        var bar = GameObject.Find("Fill")!.GetComponent<Image>()!;
        _run.Host.Run(30);
        Assert.InRange(bar.FillAmount, 0.4f, 0.6f);
        Assert.Equal(SceneIndex.Loading, _run.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.True(_run.Host.RunUntil(() => _run.Engine.Scenes.ActiveScene.BuildIndex == 2, 40));
    }

    [Theory]
    [InlineData(1f / 30f, 1f / 30f)]
    [InlineData(1f / 24f, 1f / 40f)]
    [InlineData(1f / 20f, 1f / 60f)]
    public void With_uneven_frames_the_bar_fills_at_every_frame_and_takes_about_a_second(float longFrame, float shortFrame)
    {
        _run.Engine.Scenes.LoadScene(SceneIndex.Loading);
        var bar = (Image?)null;
        var fills = new List<float>();
        var gameTime = 0f;
        for (var frame = 0; frame < 200 && _run.Engine.Scenes.ActiveScene.BuildIndex != 2; frame++)
        {
            var step = frame % 2 == 0 ? longFrame : shortFrame;
            _run.Host.Step(step, default);
            bar ??= GameObject.Find("Fill")?.GetComponent<Image>();
            if (bar is not null && _run.Engine.Scenes.ActiveScene.BuildIndex == SceneIndex.Loading)
            {
                fills.Add(bar.FillAmount);
                gameTime += step;
            }
        }
        Assert.Equal(2, _run.Engine.Scenes.ActiveScene.BuildIndex);
        // Each frame moves the bar on, by the frame's own time, until it is full.
        var filling = fills.TakeWhile(fill => fill < 1f).ToList();
        Assert.Equal(filling.Count, filling.Distinct().Count());
        Assert.InRange(gameTime, 1f, 1f + 3f * longFrame);
    }

    [Fact]
    public void One_frame_of_a_second_fills_the_bar_and_the_next_resumption_loads()
    {
        _run.Engine.Scenes.LoadScene(SceneIndex.Loading);
        _run.Host.Step(1f, default);
        Assert.Equal(1f, GameObject.Find("Fill")!.GetComponent<Image>()!.FillAmount);
        _run.Host.Step(1f, default);
        _run.Host.Step(1f, default);
        Assert.Equal(2, _run.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Restart_goes_to_the_scene_named_menu_after_its_wait()
    {
        var restart = new GameObject("restart").Add(new RestartScene { WaitSeconds = 0.5f });
        restart.RestartMainScene();
        _run.Host.Run(20);
        Assert.Equal(SceneInfo.None, _run.Engine.Scenes.ActiveScene);
        Assert.True(_run.Host.RunUntil(() => _run.Engine.Scenes.ActiveScene.Name == "menu", 30));
    }
}
