using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Gift;
using DoorGuard.Tests.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Gift;

public sealed class AdsControllerTests
{
    private readonly TestRun _run = new(settings: new GameSettings { AdvertisingGameId = "4821937" });

    private LocalRewardedVideoService Ads => (LocalRewardedVideoService)_run.Engine.Services.Ads;

    private AdsController StartController()
    {
        var controller = _run.Engine.Objects.Build(AdsHolder.Build);
        _run.Host.Step();
        return controller;
    }

    [Fact]
    public void Consent_given_is_sent_before_the_service_starts()
    {
        _run.Engine.Stores.Plain.SetInt(PlainKeys.PrivacyAccept, 1);
        StartController();
        Assert.Equal(["metadata gdpr consent=true", "initialize 4821937"], Ads.Calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(null)]
    public void Without_consent_no_metadata_is_sent_at_all(int? stored)
    {
        if (stored is { } value) _run.Engine.Stores.Plain.SetInt(PlainKeys.PrivacyAccept, value);
        StartController();
        Assert.Equal(["initialize 4821937"], Ads.Calls);
    }

    [Fact]
    public void It_survives_loads_and_a_scene_that_brings_a_second_one_keeps_exactly_one()
    {
        GameScenes.Register(_run.Engine.Scenes);
        var first = StartController();
        _run.Engine.Scenes.LoadScene(SceneIndex.Loading);
        _run.Host.Run(3);
        var roots = new List<GameObject>();
        _run.Engine.Objects.Roots(roots);
        Assert.Single(roots, r => r.Name == AdsController.ObjectName);
        Assert.Same(first, AdsController.Find());
        Assert.Same(first, GameObject.Find("Loading")!.GetComponent<LoadingScreen>()!.AdsController);
        Assert.Single(Ads.Calls);
    }

    [Fact]
    public void Ready_is_reported_once_a_video_has_loaded_and_stays()
    {
        var controller = StartController();
        Assert.False(controller.IsReady);
        _run.Host.Run(70);
        Assert.True(controller.IsReady);
        controller.ShowAds(AdsController.GoldVideo);
        Assert.False(Ads.IsReady());
        Assert.True(controller.IsReady);
    }

    [Fact]
    public void Asking_before_a_video_is_ready_logs_it_and_shows_nothing()
    {
        using var log = new ListLogSink();
        var controller = StartController();
        controller.ShowAds(AdsController.GoldVideo);
        Assert.Contains("[info] " + AdsController.NoVideoMessage, log.Lines);
        Assert.False(Ads.Overlay!.IsPlaying);
        Assert.Equal(AdsController.GoldVideo, controller.Requester);
    }

    [Fact]
    public void A_failed_video_is_a_warning_and_a_report_before_any_request_gives_nothing()
    {
        using var log = new ListLogSink();
        var controller = StartController();
        controller.OnAdFinished("rewardedVideo", ShowResult.Failed);
        Assert.Empty(log.Lines);
        controller.Requester = AdsController.GoldVideo;
        controller.OnAdFinished("rewardedVideo", ShowResult.Failed);
        Assert.Contains("[warn] " + AdsController.FailedMessage, log.Lines);
    }

    [Fact]
    public void Service_errors_are_logged_as_errors()
    {
        using var log = new ListLogSink();
        StartController().OnAdError("network down");
        Assert.Contains("[error] network down", log.Lines);
    }
}
