using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Level;
using DoorGuard.Platform;

namespace DoorGuard.Flow;

/// <summary>
/// The level's controls besides the verdicts: pause and its menu, the two side panels that slow the
/// game while open, the resume countdown, the exits, and the module buttons' presses.
/// </summary>
public sealed class Game_UI_Controller : Component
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

    public Door_Bonus_System? door_Bonus_System;
    /// <summary>The level: once it is over, Escape no longer pauses under its end screen.</summary>
    public GameController? gc;
    /// <summary>Escape pauses only while this button could be pressed (a tutorial page hides it).</summary>
    public GameObject? pauseButton;
    public GameObject? Pause_Menu;
    public Text? countdownText;
    public Image? pauseIcon;
    public bool p_temp;
    public bool p_energy;
    public float buttonWaitTime = 1f;
    public bool pause;
    public bool process;
    /// <summary>The side panels' pictures, shown while their flag is set.</summary>
    public GameObject? tempPanel;
    public GameObject? energyPanel;

    private static readonly string[] Digits = ["0", "1", "2", "3"];

    protected override void Update()
    {
        // An open panel (the pause menu itself among them) takes Escape first.
        if (UiPanel.KeyFree(Key.Escape) && CanPause) PauseController();
    }

    private bool CanPause => gc is not { LevelOver: true } && pauseButton is not { ActiveInHierarchy: false };

    public void PauseController()
    {
        pause = !pause;
        Pause_Menu?.SetActive(pause);
        Engine.Clock.TimeScale = pause ? 0f : 1f;
    }

    /// <summary>The pause menu's resume-at-once control.</summary>
    public void ContinueGame() => PauseController();

    public void Click_PannelTemp()
    {
        if (pause) return;
        if (!p_energy) SlowDown(!p_temp);
        p_temp = !p_temp;
        ShowPanels();
    }

    public void Click_PannelEnergy()
    {
        if (pause) return;
        if (!p_temp) SlowDown(!p_energy);
        p_energy = !p_energy;
        ShowPanels();
    }

    public void setNormalTimeScale()
    {
        StopRoutine(ReduceRoutine);
        StartRoutine(IncreaseRoutine, IncreaseTimeScale());
        p_temp = false;
        p_energy = false;
        ShowPanels();
    }

    private void SlowDown(bool slower)
    {
        if (slower) StartRoutine(ReduceRoutine, ReduceTimeScale());
        else StartRoutine(IncreaseRoutine, IncreaseTimeScale());
    }

    private void ShowPanels()
    {
        tempPanel?.SetActive(p_temp);
        energyPanel?.SetActive(p_energy);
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

    /// <summary>Fits the module with this id; the module buttons' press.</summary>
    public void OnPointerDownDelegate(Vector2 pointer, string id) => door_Bonus_System?.ActivateID(id);

    /// <summary>Resumes after counting 3, 2, 1 in real seconds; the game stays frozen meanwhile.</summary>
    public void StartAfterPause() => StartRoutine(CountdownRoutine, Countdown());

    private IEnumerator<Wait> Countdown()
    {
        if (process) yield return Wait.NextFrame;
        process = true;
        if (pauseIcon is not null) pauseIcon.Enabled = false;
        if (countdownText is not null) countdownText.Enabled = true;
        for (var i = 3; i >= 1; i--)
        {
            if (countdownText is not null) countdownText.Value = Digits[i];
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
        Pause_Menu?.SetActive(false);
        if (pauseIcon is not null) pauseIcon.Enabled = true;
        if (countdownText is not null)
        {
            countdownText.Enabled = false;
            countdownText.Value = Digits[3];
        }
        Engine.Clock.TimeScale = 1f;
        // The countdown ends the pause, so the next press of the pause button pauses again.
        pause = false;
        process = false;
    }

    private void Pulse(float since)
    {
        if (countdownText is null) return;
        var t = Math.Clamp(since / PulseSeconds, 0f, 1f);
        var swell = 1f + (PulseScale - 1f) * MathF.Sin(t * MathF.PI);
        countdownText.Transform.LocalScale = new Vector3(swell, swell, 1f);
    }

    public void LoadMainMenu()
    {
        MarkTutorialMusic();
        StartRoutine(MainMenuRoutine, LoadMainMenuCor());
    }

    public void nextLevel()
    {
        MarkTutorialMusic();
        StartRoutine(NextLevelRoutine, NextLevelCor());
    }

    private static void MarkTutorialMusic()
    {
        var plain = Engine.Current.Stores.Plain;
        if (plain.GetInt(PlainKeys.TutorialMusic, 0) == 0) plain.SetInt(PlainKeys.TutorialMusic, 1);
    }

    private IEnumerator<Wait> LoadMainMenuCor()
    {
        yield return Wait.RealSeconds(buttonWaitTime);
        Engine.Clock.TimeScale = 1f;
        Engine.Stores.Plain.SetInt(PlainKeys.BoosterMenu, 0);
        if (GameObject.FindWithTag(Loading_Settings.Tag) is { } handOver) GameObject.Destroy(handOver);
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }

    private IEnumerator<Wait> NextLevelCor()
    {
        yield return Wait.RealSeconds(buttonWaitTime);
        Engine.Stores.Plain.SetInt(PlainKeys.BoosterMenu, 1);
        if (Loading_Settings.Find() is { } handOver)
        {
            handOver.levelNumber = SceneIndex.MainMenu;
            handOver.loadingImage = null;
        }
        else Log.Error("next level without a hand-over object; the loading scene goes to the main menu");
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }
}
