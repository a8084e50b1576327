namespace DoorGuard.Engine;

/// <summary>
/// Rewarded videos played in the window (see <see cref="RewardedVideoOverlay"/>). A video is ready a
/// moment after the service starts and again a moment after each show; the setting
/// <see cref="GameSettings.RewardedVideoFails"/> makes every video fail, so that path can be reached.
/// </summary>
public sealed class LocalRewardedVideoService : IRewardedVideoService, IRunService
{
    public const string DefaultPlacement = "rewardedVideo";
    /// <summary>How long a video takes to load after a request.</summary>
    public const float LoadSeconds = 1f;

    private readonly List<IRewardedVideoListener> _listeners = [];
    private readonly List<string> _calls = [];
    private bool _loading;
    private float _loadLeft;
    private bool _ready;
    private string _placement = DefaultPlacement;

    /// <summary>Metadata and initialisation calls, in the order received.</summary>
    public IReadOnlyList<string> Calls => _calls;
    public bool IsInitialized { get; private set; }
    public RewardedVideoOverlay? Overlay { get; private set; }

    void IRunService.Attach(GameEngine engine)
    {
        var root = new GameObject("RewardedVideo");
        root.KeepAcrossLoads();
        Overlay = root.Add(new RewardedVideoOverlay { Service = this });
    }

    public void AddListener(IRewardedVideoListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IRewardedVideoListener listener) => _listeners.Remove(listener);

    public void SetMetaData(string category, string key, string value) => _calls.Add($"metadata {category} {key}={value}");

    public void Initialize(string gameId, bool testMode)
    {
        _calls.Add(testMode ? $"initialize {gameId} test" : $"initialize {gameId}");
        if (IsInitialized) return;
        IsInitialized = true;
        Load();
    }

    public bool IsReady() => _ready;

    public void Show(string placementId)
    {
        if (!_ready || Overlay is null)
        {
            foreach (var listener in _listeners.ToArray()) listener.OnAdError($"no video is ready for {placementId}");
            return;
        }
        _ready = false;
        _placement = placementId;
        foreach (var listener in _listeners.ToArray()) listener.OnAdStarted(placementId);
        Overlay.Play(GameEngine.Current.Settings.RewardedVideoFails);
    }

    internal void Tick(float deltaTime)
    {
        if (!_loading) return;
        _loadLeft -= deltaTime;
        if (_loadLeft > 0f) return;
        _loading = false;
        _ready = true;
        foreach (var listener in _listeners.ToArray()) listener.OnAdReady(DefaultPlacement);
    }

    internal void Ended(ShowResult result)
    {
        Load();
        foreach (var listener in _listeners.ToArray()) listener.OnAdFinished(_placement, result);
    }

    private void Load()
    {
        _loading = true;
        _loadLeft = LoadSeconds;
    }
}
