using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Ui;

namespace DoorGuard.Level;

/// <summary>
/// The tutorial level's pages: shown one after another from the first frame, each tap showing the
/// next, the game frozen and the play buttons hidden meanwhile; the level's quota is ten.
/// </summary>
public sealed class Tutorial : Component
{
    public const int Quota = 10;

    public int Stage = -1;
    public GameObject[] TutorialPanel = [];
    public bool Pause;
    public GameObject[] Buttons = [];
    public LevelInterface? Gui;
    public PersonSpawner? Spawner;
    /// <summary>The level's controller: once a screen ends the level, its freeze wins and taps no longer count.</summary>
    public LevelController? Controller;

    private LevelHandOver? _handOver;

    // Built after the run controller, so this first frame comes after its own and the quota of ten holds.
    protected override void Start()
    {
        // A retry keeps the hand-over object, and with it the pages already read.
        _handOver = LevelHandOver.Find();
        Stage = Math.Min(_handOver?.TutorialPagesRead ?? 0, TutorialPanel.Length) - 1;
        OpenNextStage();
        Engine.Clock.TimeScale = 0f;
        if (Spawner is not null) Spawner.TargetCount = Quota;
    }

    protected override void Update()
    {
        if (Controller is { LevelOver: true }) return;
        var paused = Gui is { Pause: true };
        // A tap on the open pause menu is the menu's.
        if (!paused && Tapped())
        {
            OpenNextStage();
            Log.Info("TOUCH");
        }
        var clock = Engine.Clock;
        if (Pause)
        {
            if (clock.TimeScale == 1f && paused) clock.TimeScale = 0f;
            return;
        }
        if (clock.TimeScale != 1f && !paused) clock.TimeScale = 1f;
    }

    // A touch is a mouse press; Space and Enter tap too, unless a panel takes them.
    private bool Tapped() =>
        Engine.Input.PointerPressed || UiPanel.ActionFree(InputAction.Confirm);

    public void OpenNextStage()
    {
        Read();
        Pause = true;
        if (Stage >= 0 && Stage < TutorialPanel.Length) UiPanel.Close(TutorialPanel[Stage]);
        if (Stage + 1 < TutorialPanel.Length)
        {
            Stage++;
            UiPanel.Open(TutorialPanel[Stage]);
            SetButtonActive(false);
        }
        else
        {
            SetButtonActive(true);
            Pause = false;
        }
    }

    public void Ok()
    {
        Read();
        if (Stage >= 0 && Stage < TutorialPanel.Length) UiPanel.Close(TutorialPanel[Stage]);
        Pause = false;
        SetButtonActive(true);
    }

    private void Read()
    {
        if (_handOver is not null && Stage >= 0) _handOver.TutorialPagesRead = Math.Max(_handOver.TutorialPagesRead, Stage + 1);
    }

    public void SetButtonActive(bool active)
    {
        Log.Info("btn " + Buttons.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var button in Buttons) button.SetActive(active);
    }
}
