using System.Runtime.CompilerServices;
using DoorGuard.Engine;
namespace DoorGuard.Consent;

/// <summary>Starts the analytics service, reports activations and the two level events, and freezes the game while the service covers it.</summary>
public sealed class AnalyticsManager : Component
{
    public const string Tag = "AnalyticsManager";
    public const string LevelEvent = "fb_mobile_tutorial_completion";

    private static readonly RunLocal<StrongBox<AnalyticsManager?>> Latest = new(() => new StrongBox<AnalyticsManager?>());

    /// <summary>The manager created last.</summary>
    public static AnalyticsManager? Instance => Latest.Value.Value;

    private IAnalyticsService Service => Engine.Services.Analytics;

    protected override void Awake()
    {
        if (Service.IsInitialized) Service.ActivateApp();
        else Service.Initialize(InitCallback, OnHideUnity);
        Latest.Value.Value = this;
        GameObject.KeepAcrossLoads();
    }

    private void InitCallback()
    {
        if (Service.IsInitialized) Service.ActivateApp();
        else Log.Info("Failed to Initialize the analytics service");
    }

    private void OnHideUnity(bool isGameShown) => Engine.Clock.TimeScale = isGameShown ? 1f : 0f;

    public void LevelLoad(int lvl) => Report(lvl, "0");

    public void LevelEnd(int lvl) => Report(lvl, "1");

    private void Report(int lvl, string success) =>
        Service.LogAppEvent(LevelEvent, null, new Dictionary<string, object> { ["fb_content_id"] = lvl, ["fb_success"] = success });

    /// <summary>The manager on the object with the fixed tag, as the level screens look it up.</summary>
    public static AnalyticsManager? Find() => GameObject.FindWithTag(Tag)?.GetComponent<AnalyticsManager>();
}
