using DoorGuard.Flow;
using DoorGuard.Platform;

namespace DoorGuard.Level;

/// <summary>
/// The tutorial level's pages: shown one after another from the first frame, each tap showing the
/// next, the game frozen and the play buttons hidden meanwhile; the level's quota is ten.
/// </summary>
public sealed class Tutorial : Component
{
    public const int Quota = 10;

    public int stage = -1;
    public GameObject[] tutorialGO = [];
    public bool pause;
    public GameObject[] buttons = [];
    public Game_UI_Controller? gui;
    public Character_Spawner_new? spawner;
    /// <summary>The level's controller: once a screen ends the level, its freeze wins and taps no longer count.</summary>
    public GameController? gc;

    // Built after the run controller, so this first frame comes after its own and the quota of ten holds.
    protected override void Start()
    {
        OpenNextStage();
        Engine.Clock.TimeScale = 0f;
        if (spawner is not null) spawner.TargetCountPersone = Quota;
    }

    protected override void Update()
    {
        if (gc is { LevelOver: true }) return;
        var paused = gui is { pause: true };
        // A tap on the open pause menu is the menu's.
        if (!paused && Tapped())
        {
            OpenNextStage();
            Log.Info("TOUCH");
        }
        var clock = Engine.Clock;
        if (pause)
        {
            if (clock.TimeScale == 1f && paused) clock.TimeScale = 0f;
            return;
        }
        if (clock.TimeScale != 1f && !paused) clock.TimeScale = 1f;
    }

    // A touch is a mouse press; Space and Enter tap too, unless a panel takes them.
    private bool Tapped() =>
        Engine.Input.PointerPressed || UiPanel.KeyFree(Key.Space) || UiPanel.KeyFree(Key.Enter);

    public void OpenNextStage()
    {
        pause = true;
        if (stage >= 0 && stage < tutorialGO.Length) tutorialGO[stage].SetActive(false);
        if (stage + 1 < tutorialGO.Length)
        {
            stage++;
            tutorialGO[stage].SetActive(true);
            SetButtonActive(false);
        }
        else
        {
            SetButtonActive(true);
            pause = false;
        }
    }

    public void ok()
    {
        if (stage >= 0 && stage < tutorialGO.Length) tutorialGO[stage].SetActive(false);
        pause = false;
        SetButtonActive(true);
    }

    public void SetButtonActive(bool active)
    {
        Log.Info("btn " + buttons.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var button in buttons) button.SetActive(active);
    }
}
