/*
 * Start picks the target scene from the hand-over object, or falls back to the main menu when
 * there is none or its scene fails the check in Leads. It stores the choice in levelNumber, which
 * the routine started by DoneAndLoading reads only once the bar is full. The target must therefore
 * be settled before that call.
 */
using System.Runtime.CompilerServices;
using DoorGuard.Platform;
using DoorGuard.Services;

namespace DoorGuard.Flow;

/// <summary>The loading scene: fills its bar for about a second, then loads the chosen level or the main menu.</summary>
public sealed class Loading_Level : Component
{
    private static readonly RunLocal<StrongBox<bool>> FirstInit = new(() => new StrongBox<bool>());

    public static bool FirstInitDone
    {
        get => FirstInit.Value.Value;
        private set => FirstInit.Value.Value = value;
    }

    public int levelNumber;
    public Sprite? startImage;
    public Image? progressBar;
    public Image? loadingBackScreen;
    public AdsController? adsController;

    protected override void Start()
    {
        Engine.Clock.TimeScale = 1f;
        adsController = AdsController.Find();
        if (adsController is null) Log.Info("Реклама не работает в данный момент");
        var handOver = Loading_Settings.Find();
        if (handOver is null)
        {
            levelNumber = SceneIndex.MainMenu;
            ShowBackdrop(startImage);
            Log.Info("1 load " + levelNumber);
        }
        else
        {
            levelNumber = handOver.levelNumber;
            ShowBackdrop(handOver.loadingImage ?? startImage);
            Log.Info("2 load " + levelNumber);
            // The level load is reported only for a target that passes the check, and the
            // hand-over object is then left in place.
            if (Leads(levelNumber)) AnalyticsManager.Find()?.LevelLoad(handOver.NumberLevelInAll);
            else
            {
                // Loading it would end nowhere or back here, for ever.
                Log.Error($"hand-over object names scene {levelNumber}, which is no scene to go on to; going to the main menu");
                GameObject.Destroy(handOver.GameObject);
                levelNumber = SceneIndex.MainMenu;
            }
        }
        DoneAndLoading();
    }

    public void DoneAndLoading()
    {
        // Set before the routine runs, so it already reads true while the bar is still filling.
        FirstInitDone = true;
        StartRoutine("startLoadLevel", startLoadLevel());
    }

    /// <summary>
    /// Both tests are needed: a registered index can still be the active scene, which would load
    /// itself again.
    /// </summary>
    private bool Leads(int buildIndex) => buildIndex != Engine.Scenes.ActiveScene.BuildIndex && Engine.Scenes.IsRegistered(buildIndex);

    private void ShowBackdrop(Sprite? sprite)
    {
        if (loadingBackScreen is not null) loadingBackScreen.Sprite = sprite;
    }

    private IEnumerator<Wait> startLoadLevel()
    {
        var progress = 0f;
        // With frames of 0.3 s, progress runs 0.3, 0.6, 0.9, 1.2; the last value goes to the bar
        // unclamped, and the load follows one frame later.
        while (progress < 1f)
        {
            progress += Engine.Clock.DeltaTime;
            if (progressBar is not null) progressBar.FillAmount = progress;
            // One frame exactly: a wait of this frame's time ends a frame late whenever the next frame is shorter.
            yield return Wait.NextFrame;
        }
        Engine.Scenes.LoadScene(levelNumber);
    }
}
