/*
 * Drives the local rewarded video service inside a headless engine run and checks what it reports
 * to its listener. The constructor registers a Recorder before any test calls Initialize, so the
 * first ready callback is caught too. A typical test makes a video ready, calls Show, then runs
 * frames or injects one frame of input, and reads the overlay's state and the recorded calls.
 * Waits are derived from the service's and overlay's own constants, so changing a duration there
 * does not break the tests.
 */
using System.Numerics;
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Engine.Services;

public sealed class RewardedVideoTests
{
    private sealed class Recorder : IRewardedVideoListener
    {
        /// <summary>
        /// Kept in the order of the callbacks, so a test can compare the whole list or take the
        /// newest entry with [^1].
        /// </summary>
        public List<string> Calls { get; } = [];
        public void OnAdReady(string placementId) => Calls.Add("ready " + placementId);
        /// <summary>
        /// The message is dropped, so tests pin that an error was reported but not its wording.
        /// </summary>
        public void OnAdError(string message) => Calls.Add("error");
        public void OnAdStarted(string placementId) => Calls.Add("started " + placementId);
        public void OnAdFinished(string placementId, ShowResult result) => Calls.Add($"finished {placementId} {result}");
    }

    private readonly TestRun _run;
    private readonly Recorder _listener = new();

    /// <summary>
    /// xUnit makes a new instance for each test through this public constructor, so engine and
    /// recorder start fresh. The private one lets a test choose other settings.
    /// </summary>
    public RewardedVideoTests() : this(new GameSettings()) { }

    private RewardedVideoTests(GameSettings settings)
    {
        _run = new TestRun(settings: settings);
        Ads.AddListener(_listener);
    }

    /// <summary>
    /// The cast fails the test at once if the engine is wired with another kind of video service.
    /// </summary>
    private LocalRewardedVideoService Ads => (LocalRewardedVideoService)_run.Engine.Services.Ads;

    /// <summary>
    /// Turns seconds into frames at 60 per second and rounds up, so a wait is not cut short: 0.51 s
    /// is 30.6 frames and runs 31.
    /// </summary>
    private void RunSeconds(float seconds) => _run.Host.Run((int)MathF.Ceiling(seconds * 60f));

    private void ReadyVideo()
    {
        Ads.Initialize("1234567", testMode: false);
        // The extra 0.1 s, six frames, carries the run past the loading time instead of ending
        // right on it.
        RunSeconds(LocalRewardedVideoService.LoadSeconds + 0.1f);
    }

    [Fact]
    public void A_video_is_ready_a_moment_after_the_service_starts_and_says_so()
    {
        Ads.Initialize("1234567", testMode: false);
        Assert.False(Ads.IsReady());
        RunSeconds(LocalRewardedVideoService.LoadSeconds * 0.5f);
        Assert.False(Ads.IsReady());
        // Together with the half before, 1.1 times the loading time has now passed.
        RunSeconds(LocalRewardedVideoService.LoadSeconds * 0.6f);
        Assert.True(Ads.IsReady());
        // Comparing the whole list also rules out a second ready call or a stray error.
        Assert.Equal(["ready " + LocalRewardedVideoService.DefaultPlacement], _listener.Calls);
    }

    [Fact]
    public void A_video_watched_to_its_end_reports_finished_once_and_the_next_one_loads()
    {
        ReadyVideo();
        Ads.Show("rewardedVideo");
        Assert.True(Ads.Overlay!.IsPlaying);
        // Showing uses up the loaded video, so the service stops being ready as soon as playing
        // starts.
        Assert.False(Ads.IsReady());
        RunSeconds(RewardedVideoOverlay.VideoSeconds + 0.1f);
        Assert.False(Ads.Overlay.IsPlaying);
        Assert.Single(_listener.Calls, c => c.StartsWith("finished", StringComparison.Ordinal));
        Assert.Contains("finished rewardedVideo Finished", _listener.Calls);
        // Initialize is not called again: the end of one video must start loading the next by
        // itself.
        RunSeconds(LocalRewardedVideoService.LoadSeconds + 0.1f);
        Assert.True(Ads.IsReady());
    }

    [Fact]
    public void The_skip_button_comes_after_a_while_and_skipping_reports_skipped()
    {
        ReadyVideo();
        Ads.Show("rewardedVideo");
        RunSeconds(RewardedVideoOverlay.SkipAfterSeconds - 0.5f);
        Assert.False(Ads.Overlay!.SkipButton.ActiveInHierarchy);
        // 0.5 s short of the limit plus 0.6 s lands 0.1 s past it, so the two checks bracket the
        // moment the button appears.
        RunSeconds(0.6f);
        Assert.True(Ads.Overlay.SkipButton.ActiveInHierarchy);
        _run.Host.Step(InputFrame.Click(UiSystem.CenterOf(Ads.Overlay.SkipButton)));
        Assert.False(Ads.Overlay.IsPlaying);
        Assert.Equal("finished rewardedVideo Skipped", _listener.Calls[^1]);
    }

    /// <summary>Counts the Escapes the scene beneath the overlay gets to see.</summary>
    private sealed class EscapeReader : Component
    {
        public int Seen;

        protected override void Update()
        {
            // Sees Escape through the same engine input as any scene component, so the count stays
            // at zero while the overlay takes the press first.
            if (Engine.Input.Pressed(InputAction.Back)) Seen++;
        }
    }

    [Fact]
    public void Escape_during_a_video_skips_it_only_once_skipping_is_allowed_and_never_reaches_the_scene()
    {
        var reader = _run.Engine.Objects.Build(() => new GameObject("Scene")).AddComponent<EscapeReader>();
        ReadyVideo();
        Ads.Show("rewardedVideo");
        // This press comes before skipping is allowed. It must neither end the video nor reach the
        // scene, and the count checked further down covers it as well.
        _run.Host.Step(InputFrame.Press(InputAction.Back));
        Assert.True(Ads.Overlay!.IsPlaying);
        RunSeconds(RewardedVideoOverlay.SkipAfterSeconds + 0.1f);
        _run.Host.Step(InputFrame.Press(InputAction.Back));
        Assert.False(Ads.Overlay.IsPlaying);
        Assert.Equal("finished rewardedVideo Skipped", _listener.Calls[^1]);
        // Also covers the press that closed the overlay: it must not act on the scene in that same
        // frame.
        Assert.Equal(0, reader.Seen);
        // With the overlay gone the reader does count, which proves that the zero above was not
        // due to a dead reader.
        _run.Host.Step(InputFrame.Press(InputAction.Back));
        Assert.Equal(1, reader.Seen);
    }

    [Fact]
    public void The_playing_video_keeps_clicks_from_the_screen_beneath()
    {
        var clicks = 0;
        _run.Engine.Objects.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.Add(new Canvas());
            var under = new GameObject("Under", canvas.Transform);
            // Stretched over its parent canvas, so the test's click at (100, 100) lands on this
            // button when nothing lies above it.
            under.AddComponent<LayoutRect>().Stretch();
            under.Add(new Image());
            under.AddComponent<Button>().OnClick.AddPersistentListener(() => clicks++);
            return canvas;
        });
        ReadyVideo();
        Ads.Show("rewardedVideo");
        _run.Host.Step(InputFrame.Click(new Vector2(100f, 100f)));
        Assert.Equal(0, clicks);
        RunSeconds(RewardedVideoOverlay.VideoSeconds + 0.1f);
        // The same click at the same place now gets through, so it was the playing video that held
        // the first one back.
        _run.Host.Step(InputFrame.Click(new Vector2(100f, 100f)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Showing_before_a_video_is_ready_reports_an_error_and_plays_nothing()
    {
        Ads.Initialize("1234567", testMode: false);
        Ads.Show("rewardedVideo");
        Assert.False(Ads.Overlay!.IsPlaying);
        // No frames were run after Initialize, so nothing has loaded. The list holds one error and
        // no started or finished call.
        Assert.Equal(["error"], _listener.Calls);
    }

    [Fact]
    public void The_failing_setting_makes_a_video_fail_after_a_moment()
    {
        // A second fixture with its own engine and recorder. Everything below must go through it,
        // since this instance's fields belong to a run without the failing setting.
        var failing = new RewardedVideoTests(new GameSettings { RewardedVideoFails = true });
        failing.ReadyVideo();
        failing.Ads.Show("rewardedVideo");
        failing.RunSeconds(RewardedVideoOverlay.FailAfterSeconds + 0.1f);
        Assert.False(failing.Ads.Overlay!.IsPlaying);
        Assert.Equal("finished rewardedVideo Failed", failing._listener.Calls[^1]);
    }

    [Fact]
    public void The_overlay_survives_scene_loads()
    {
        _run.Engine.Scenes.Register(2, "menu", () => new GameObject("menu root"));
        ReadyVideo();
        Ads.Show("rewardedVideo");
        // Loaded in mid-play: if the overlay went away with the old scene, the finished call
        // awaited below would not come.
        _run.Engine.Scenes.LoadScene(2);
        RunSeconds(RewardedVideoOverlay.VideoSeconds + 0.1f);
        Assert.Equal("finished rewardedVideo Finished", _listener.Calls[^1]);
    }
}
