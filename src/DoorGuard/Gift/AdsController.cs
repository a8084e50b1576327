using DoorGuard.Economy;
using DoorGuard.Engine;

namespace DoorGuard.Gift;

/// <summary>
/// The game's one bridge to the rewarded-video service: starts it once with the player's consent,
/// shows a video for the feature that asks, and hands the reward of a finished video to the surprise.
/// </summary>
public sealed class AdsController : Component, IRewardedVideoListener
{
    public const string ObjectName = "AdsController";
    public const string NoVideoMessage = "Реклама нет";
    public const string FailedMessage = "The ad did not finish due to an error.";
    /// <summary>The requesters: the surprise's skip offer and its gold-video button.</summary>
    public const int SkipOffer = 1;
    public const int GoldVideo = 2;

    public string GameId = "";
    public string MyPlacementId = "rewardedVideo";
    public bool IsReady;
    public int Requester;

    // A show pays at most once, however many finished reports the service sends for it.
    private bool _rewardOpen;
    private bool _listening;

    private IRewardedVideoService Service => Engine.Services.Ads;

    /// <summary>The controller on its named object, as the loading scene and the surprise look it up.</summary>
    public static AdsController? Find() => GameObject.Find(ObjectName)?.GetComponent<AdsController>();

    protected override void Start()
    {
        if (HasTwin())
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Service.AddListener(this);
        _listening = true;
        if (Engine.Stores.Plain.GetInt(PlainKeys.PrivacyAccept) == 1) Service.SetMetaData("gdpr", "consent", "true");
        Service.Initialize(GameId, testMode: false);
        GameObject.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (_listening) Service.RemoveListener(this);
    }

    public void ShowAds(int WhoAds)
    {
        Requester = WhoAds;
        if (!Service.IsReady())
        {
            Log.Info(NoVideoMessage);
            return;
        }
        _rewardOpen = true;
        Service.Show(MyPlacementId);
    }

    public void OnAdReady(string placementId)
    {
        if (Service.IsReady()) IsReady = true;
    }

    public void OnAdError(string message) => Log.Error(message);

    public void OnAdStarted(string placementId) { }

    public void OnAdFinished(string placementId, ShowResult result)
    {
        if (Requester == 0) return;
        var paying = _rewardOpen;
        _rewardOpen = false;
        if (result == ShowResult.Failed) Log.Warning(FailedMessage);
        if (!paying) return;
        var surprise = GameObject.Find(SurpriseGift.ObjectName)?.GetComponent<SurpriseGift>();
        if (surprise is null) return;
        if (result != ShowResult.Finished) surprise.VideoNotFinished();
        else if (Requester == GoldVideo) surprise.VideoSucceeded();
        else if (Requester == SkipOffer) surprise.SuccsesAds();
    }

    private bool HasTwin()
    {
        var roots = new List<GameObject>();
        Engine.Objects.Roots(roots);
        foreach (var root in roots)
            if (!ReferenceEquals(root, GameObject) && root.Name == ObjectName && root.GetComponent<AdsController>() is { Enabled: true }) return true;
        return false;
    }
}
