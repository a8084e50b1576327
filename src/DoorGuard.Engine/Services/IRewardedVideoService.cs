namespace DoorGuard.Engine;

/// <summary>The rewarded-video advertising service.</summary>
public interface IRewardedVideoService
{
    void AddListener(IRewardedVideoListener listener);
    void RemoveListener(IRewardedVideoListener listener);
    /// <summary>A metadata record for the service, such as the player's consent; send it before <see cref="Initialize"/>.</summary>
    void SetMetaData(string category, string key, string value);
    void Initialize(string gameId, bool testMode);
    /// <summary>Whether a video of the default placement can be shown now.</summary>
    bool IsReady();
    void Show(string placementId);
}
