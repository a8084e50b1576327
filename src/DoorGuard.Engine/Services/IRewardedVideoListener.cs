namespace DoorGuard.Engine;

/// <summary>What the rewarded-video service reports back, always on the main thread.</summary>
public interface IRewardedVideoListener
{
    void OnAdReady(string placementId);
    void OnAdError(string message);
    void OnAdStarted(string placementId);
    void OnAdFinished(string placementId, ShowResult result);
}
