using System.Runtime.CompilerServices;
using DoorGuard.Consent;
using DoorGuard.Engine;
using DoorGuard.Gift;
using DoorGuard.Menu;
namespace DoorGuard.Flow;

/// <summary>The loading scene: fills its bar for about a second, then loads the chosen level or the main menu.</summary>
public sealed class LoadingScreen : Component
{
    private static readonly RunLocal<StrongBox<bool>> FirstInit = new(() => new StrongBox<bool>());

    public static bool FirstInitDone
    {
        get => FirstInit.Value.Value;
        private set => FirstInit.Value.Value = value;
    }

    public int BuildIndex;
    public Sprite? StartImage;
    public Image? ProgressBar;
    public Image? LoadingBackScreen;
    public AdsController? AdsController;

    protected override void Start()
    {
        Engine.Clock.TimeScale = 1f;
        AdsController = AdsController.Find();
        if (AdsController is null) Log.Info("Реклама не работает в данный момент");
        var handOver = LevelHandOver.Find();
        if (handOver is null)
        {
            BuildIndex = SceneIndex.MainMenu;
            ShowBackdrop(StartImage);
            Log.Info("1 load " + BuildIndex);
        }
        else
        {
            BuildIndex = handOver.BuildIndex;
            ShowBackdrop(handOver.LoadingImage ?? StartImage);
            Log.Info("2 load " + BuildIndex);
            if (Leads(BuildIndex)) AnalyticsManager.Find()?.LevelLoad(handOver.Level);
            else
            {
                // Loading it would end nowhere or back here, for ever.
                Log.Error($"hand-over object names scene {BuildIndex}, which is no scene to go on to; going to the main menu");
                GameObject.Destroy(handOver.GameObject);
                BuildIndex = SceneIndex.MainMenu;
            }
        }
        DoneAndLoading();
    }

    public void DoneAndLoading()
    {
        FirstInitDone = true;
        StartRoutine("startLoadLevel", StartLoadLevel());
    }

    private bool Leads(int buildIndex) => buildIndex != Engine.Scenes.ActiveScene.BuildIndex && Engine.Scenes.IsRegistered(buildIndex);

    private void ShowBackdrop(Sprite? sprite)
    {
        if (LoadingBackScreen is not null) LoadingBackScreen.Sprite = sprite;
    }

    private IEnumerator<Wait> StartLoadLevel()
    {
        var progress = 0f;
        while (progress < 1f)
        {
            progress += Engine.Clock.DeltaTime;
            if (ProgressBar is not null) ProgressBar.FillAmount = progress;
            yield return Wait.Seconds(Engine.Clock.DeltaTime);
        }
        Engine.Scenes.LoadScene(BuildIndex);
    }
}
