using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;
using DoorGuard.Shop;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>
/// The level's controls besides the verdicts: pause and its menu, the two side panels that slow the
/// game while open, the resume countdown, the exits, and the module buttons' presses.
/// </summary>
public sealed class LevelInterface : Component
{
    public const string ReduceRoutine = "ReduceTimeScale";
    public const string IncreaseRoutine = "IncreaseTimeScale";
    public const string CountdownRoutine = "StartAfterPause";
    public const string MainMenuRoutine = "LoadMainMenuCor";
    public const string NextLevelRoutine = "nextLevelCor";
    public const float SlowScale = 0.1f;
    /// <summary>A long frame would take a slow-down step below 0; the scale stops here instead.</summary>
    public const float SlowFloor = 0.02f;
    /// <summary>How much the countdown's digit swells on each beat.</summary>
    public const float PulseScale = 1.35f;
    public const float PulseSeconds = 0.3f;

    public DoorModules? Modules;
    /// <summary>The level: once it is over, Escape no longer pauses under its end screen.</summary>
    public LevelController? Controller;
    /// <summary>Escape pauses only while this button could be pressed (a tutorial page hides it).</summary>
    public GameObject? PauseButton;
    public GameObject? PauseMenu;
    /// <summary>The shade the countdown's digits stand on; it holds the keys while counting.</summary>
    public UiPanel? Countdown;
    public Text? CountdownText;
    public bool TempProcess;
    public bool EnergyProcess;
    public float ButtonWaitTime = 1f;
    public bool Pause;
    public bool Process;
    /// <summary>The side panels' pictures, shown while their flag is set.</summary>
    public GameObject? TempPanel;
    public GameObject? EnergyPanel;

    private static readonly string[] Digits = ["0", "1", "2", "3"];

    protected override void Update()
    {
        // An open panel (the pause menu itself among them) takes Back first.
        if ((UiPanel.ActionFree(InputAction.Back) || UiPanel.ActionFree(InputAction.Pause)) && CanPause) PauseController();
    }

    private bool CanPause => Controller is not { LevelOver: true } && PauseButton is not { ActiveInHierarchy: false };

    public void PauseController()
    {
        Pause = !Pause;
        UiPanel.Set(PauseMenu, Pause);
        Engine.Clock.TimeScale = Pause ? 0f : 1f;
    }

    /// <summary>The pause menu's resume-at-once control.</summary>
    public void ContinueGame() => PauseController();

    public void ClickPanelTemp()
    {
        if (Pause) return;
        if (!EnergyProcess) SlowDown(!TempProcess);
        TempProcess = !TempProcess;
        ShowPanels();
    }

    public void ClickPanelEnergy()
    {
        if (Pause) return;
        if (!TempProcess) SlowDown(!EnergyProcess);
        EnergyProcess = !EnergyProcess;
        ShowPanels();
    }

    public void SetNormalTimeScale()
    {
        StopRoutine(ReduceRoutine);
        StartRoutine(IncreaseRoutine, IncreaseTimeScale());
        TempProcess = false;
        EnergyProcess = false;
        ShowPanels();
    }

    private void SlowDown(bool slower)
    {
        if (slower) StartRoutine(ReduceRoutine, ReduceTimeScale());
        else StartRoutine(IncreaseRoutine, IncreaseTimeScale());
    }

    private void ShowPanels()
    {
        UiPanel.Set(TempPanel, TempProcess);
        UiPanel.Set(EnergyPanel, EnergyProcess);
    }

    private IEnumerator<Wait> ReduceTimeScale()
    {
        var clock = Engine.Clock;
        while (clock.TimeScale > SlowScale)
        {
            var dt = clock.DeltaTime;
            clock.TimeScale = Math.Max(clock.TimeScale - 10f * dt, SlowFloor);
            yield return Wait.Seconds(dt);
        }
    }

    private IEnumerator<Wait> IncreaseTimeScale()
    {
        var clock = Engine.Clock;
        while (clock.TimeScale < 1f)
        {
            var dt = clock.DeltaTime;
            clock.TimeScale += 5f * dt;
            yield return Wait.Seconds(dt);
        }
    }

    /// <summary>The module buttons' press: fits the module with this id and uses up one of the owned ones; with none owned, nothing.</summary>
    public void OnPointerDownDelegate(Vector2 pointer, string id)
    {
        if (Modules is null) return;
        if (InventoryManager.GetItem(id) is not { } item || item.GetCount() <= 0)
        {
            Log.Warning($"door module \"{id}\" pressed with none owned; nothing fitted");
            return;
        }
        item.Decrement();
        Modules.ActivateID(id);
    }

    /// <summary>
    /// Resumes after counting 3, 2, 1 in real seconds, large in the middle with the pause menu put away;
    /// the game stays frozen and the verdicts wait meanwhile.
    /// </summary>
    public void StartAfterPause() => StartRoutine(CountdownRoutine, CountDown());

    /// <summary>Back while counting: the pause menu again, still paused.</summary>
    public void CancelCountdown()
    {
        if (!Process) return;
        StopRoutine(CountdownRoutine);
        EndCountdown();
        UiPanel.Open(PauseMenu);
    }

    private IEnumerator<Wait> CountDown()
    {
        if (Process) yield return Wait.NextFrame;
        Process = true;
        UiPanel.Close(PauseMenu);
        Countdown?.Show();
        if (CountdownText is not null) CountdownText.Enabled = true;
        for (var i = 3; i >= 1; i--)
        {
            if (CountdownText is not null) CountdownText.Value = Digits[i];
            SoundManager.PlaySting(i == 1 ? SoundBank.CountdownLast : SoundBank.Countdown);
            var beat = Engine.Clock.RealtimeSinceStartup;
            var end = beat + 1.0;
            // The pulse follows real time: tweens stand still while the game is frozen.
            while (Engine.Clock.RealtimeSinceStartup < end)
            {
                if (i != 3) Pulse((float)(Engine.Clock.RealtimeSinceStartup - beat));
                yield return Wait.NextFrame;
            }
        }
        Pulse(PulseSeconds);
        EndCountdown();
        Engine.Clock.TimeScale = 1f;
        // The countdown ends the pause, so the next press of the pause button pauses again.
        Pause = false;
    }

    private void EndCountdown()
    {
        Countdown?.Hide();
        if (CountdownText is not null)
        {
            CountdownText.Enabled = false;
            CountdownText.Value = Digits[3];
        }
        Process = false;
    }

    private void Pulse(float since)
    {
        if (CountdownText is null) return;
        var t = Math.Clamp(since / PulseSeconds, 0f, 1f);
        var swell = 1f + (PulseScale - 1f) * MathF.Sin(t * MathF.PI);
        CountdownText.Transform.LocalScale = new Vector3(swell, swell, 1f);
    }

    /// <summary>Asked first: leaving loses the level's run.</summary>
    public UiPanel? LeaveQuestion;

    /// <summary>The pause menu's way out: asks first.</summary>
    public void AskLeave()
    {
        if (LeaveQuestion is null) LoadMainMenu();
        else LeaveQuestion.Show();
    }

    /// <summary>Asked before the energy panel's "buy modules" leaves the level.</summary>
    public UiPanel? ShopQuestion;

    public void AskShop()
    {
        if (ShopQuestion is null) GoToModules();
        else ShopQuestion.Show();
    }

    public void LoadMainMenu()
    {
        MarkTutorialMusic();
        StartRoutine(MainMenuRoutine, LoadMainMenuCor());
    }

    /// <summary>The way to the shop when no module is left: the main menu opens on the modules' page.</summary>
    public void GoToModules()
    {
        ShopRequest.Ask(ShopItemCategory.Module);
        LoadMainMenu();
    }

    public void NextLevel()
    {
        MarkTutorialMusic();
        StartRoutine(NextLevelRoutine, NextLevelCor());
    }

    private static void MarkTutorialMusic()
    {
        var plain = GameEngine.Current.Stores.Plain;
        if (plain.GetInt(PlainKeys.TutorialMusic, 0) == 0) plain.SetInt(PlainKeys.TutorialMusic, 1);
    }

    private IEnumerator<Wait> LoadMainMenuCor()
    {
        yield return Wait.RealSeconds(ButtonWaitTime);
        Engine.Clock.TimeScale = 1f;
        Engine.Stores.Plain.SetInt(PlainKeys.BoosterMenu, 0);
        if (GameObject.FindWithTag(LevelHandOver.Tag) is { } handOver) GameObject.Destroy(handOver);
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }

    private IEnumerator<Wait> NextLevelCor()
    {
        yield return Wait.RealSeconds(ButtonWaitTime);
        Engine.Stores.Plain.SetInt(PlainKeys.BoosterMenu, 1);
        if (LevelHandOver.Find() is { } handOver) handOver.Request = null;
        else Log.Error("next level without a hand-over object; the loading scene goes to the main menu");
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }
}
