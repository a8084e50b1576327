using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Bots;

/// <summary>
/// What the bot does in a level besides judging: answers the booster picker (the first owned booster
/// on odd levels, none on even ones), taps through tutorial pages, and once per level pauses and resumes
/// through the countdown, opens the energy panel, fits a module it owns and closes the panel again,
/// pressing one control every <see cref="AutoplayDriver.ButtonPause"/> frames.
/// </summary>
public sealed class LevelChores
{
    /// <summary>The chores start once this many persons were judged, when the level is under way.</summary>
    public const int StartAfter = 2;

    private enum Step
    {
        Pause,
        Resume,
        Counting,
        OpenPanel,
        Fit,
        ClosePanel,
        Done,
    }

    private LevelInterface? _gui;
    private Tutorial? _tutorial;
    private Step _step;
    private int _frames;

    /// <summary>The module the bot fitted in this level, or none.</summary>
    public string? Fitted { get; private set; }

    /// <summary>The booster the bot chose for this level, or none.</summary>
    public string? Boosted { get; private set; }

    /// <summary>Whether the bot paused and resumed in this level.</summary>
    public bool Resumed { get; private set; }

    /// <summary>Call when a level scene has loaded.</summary>
    public void Attach()
    {
        _gui = GameObject.Find("Game_UI_Controller")?.GetComponent<LevelInterface>();
        _tutorial = GameObject.Find("Tutorial")?.GetComponent<Tutorial>();
        _step = _gui is null ? Step.Done : Step.Pause;
        _frames = 0;
        Fitted = null;
        Boosted = null;
        Resumed = false;
    }

    /// <summary>A press for this frame, or nothing when the bot only judges now.</summary>
    public InputFrame Next(LevelController level)
    {
        _frames++;
        if (_frames % AutoplayDriver.ButtonPause != 0) return default;
        if (_tutorial is { Pause: true }) return InputFrame.Press(InputAction.Confirm);
        if (GameObject.Find(BoosterPickerBuilder.PanelName) is { ActiveInHierarchy: true }) return Pick(level.Level);
        if (_gui is null || level.CountPeopleRequested < StartAfter) return default;
        switch (_step)
        {
            case Step.Pause:
                _step = Step.Resume;
                return Press(LevelControls.PauseButtonName);
            case Step.Resume:
                _step = Step.Counting;
                return Press(LevelControls.ContinueName);
            case Step.Counting:
                if (_gui.Process || _gui.Pause) return default;
                Resumed = true;
                _step = Step.OpenPanel;
                return default;
            case Step.OpenPanel:
                _step = Step.Fit;
                return Press(LevelControls.EnergyToggleName);
            case Step.Fit:
                _step = Step.ClosePanel;
                foreach (var module in DoorModuleTable.All)
                {
                    if (GameObject.Find(module.Id) is not { ActiveInHierarchy: true } button) continue;
                    Fitted = module.Id;
                    return Click(button);
                }
                return default;
            case Step.ClosePanel:
                _step = Step.Done;
                return Press(LevelControls.EnergyToggleName);
            default:
                return default;
        }
    }

    private InputFrame Pick(int number)
    {
        var owned = number % 2 == 1 ? Array.Find(BoosterTable.All, booster => GameObject.Find(booster.Id) is { ActiveInHierarchy: true }) : null;
        if (owned is null) return Press(BoosterPickerBuilder.SkipName);
        Boosted = owned.Id;
        return Press(owned.Id);
    }

    private static InputFrame Press(string name) => GameObject.Find(name) is { } button ? Click(button) : default;

    private static InputFrame Click(GameObject button) => InputFrame.Click(UiSystem.CenterOf(button));
}
