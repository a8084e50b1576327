using System.Runtime.CompilerServices;
using DoorGuard.Economy;
using DoorGuard.Consent;
using DoorGuard.Engine;
using DoorGuard.Gift;
using DoorGuard.Menu;
using DoorGuard.Sound;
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
        else if (handOver.Request is not { } request)
        {
            // A hand-over that names no level goes on to the menu, as the in-level Next does.
            BuildIndex = SceneIndex.MainMenu;
            ShowBackdrop(StartImage);
            Log.Info("2 load " + BuildIndex);
        }
        else
        {
            BuildIndex = request.Location.BuildIndex;
            ShowBackdrop(request.Location == Locations.Tutorial ? StartImage : request.Location.Picture);
            Log.Info("2 load " + BuildIndex);
            AnalyticsManager.Find()?.LevelLoad(request.Level);
        }
        // Made on pool threads while the bar fills, so the next scene's first frame does not wait for its song.
        if (Engine.Scenes.NameOf(BuildIndex) is { } next) SoundManager.PrepareMusic(next);
        DoneAndLoading();
    }

    public void DoneAndLoading()
    {
        FirstInitDone = true;
        StartRoutine("startLoadLevel", StartLoadLevel());
    }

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
            // One frame exactly: a wait of this frame's time ends a frame late whenever the next frame is shorter.
            yield return Wait.NextFrame;
        }
        Engine.Scenes.LoadScene(BuildIndex);
    }
}
