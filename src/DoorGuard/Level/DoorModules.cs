using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Level;

/// <summary>
/// Fits the door with one module at a time: the module's parts appear on the door and the door takes
/// the module's four tuning values until the module runs out; then the normal set applies again.
/// </summary>
public sealed class DoorModules : Component
{
    public const string BonusRoutine = "bonusActivate";
    /// <summary>Labels of the test buttons, in their order.</summary>
    public static readonly string[] TestLabels = ["Турбина", "Сканер", "Азот", "Реактор"];
    /// <summary>Where the test buttons stand on the canvas, one under the other.</summary>
    public static readonly CanvasRect FirstTestButton = new(760f, 20f, 220f, 56f);

    public ButtonEffectPreset? DefaultPreset;
    public DoorTuning NormalTuning = new(0.5f, 10f, 2f, 0.1f);

    public ButtonEffectPreset? ReactorPreset;
    public Transform? Reactor;
    public Transform? ReactorLeft;
    public Transform? ReactorRight;
    public DoorTuning ReactorTuning = new(3f, 10f, 4f, 0.3f);

    public ButtonEffectPreset? ScannerPreset;
    public Transform? Scanner;
    public Transform? ScannerLeft;
    public Transform? ScannerRight;
    public DoorTuning ScannerTuning = new(1.6f, 11f, 5f, 0.12f);

    public ButtonEffectPreset? EnginePreset;
    public Transform? EngineLeft;
    public Transform? EngineRight;
    public DoorTuning EngineTuning = new(0.55f, 15f, 2f, 0.1f);

    public ButtonEffectPreset? AzotPreset;
    public Transform? AzotLeft;
    public Transform? AzotRight;
    public DoorTuning AzotTuning = new(2.5f, 12f, 1f, 0.15f);

    public float DoorBonusTime = 12f;
    public bool DebugMode;
    public bool GodMode;
    /// <summary>The button whose press effect follows the fitted module.</summary>
    public ButtonEffect? DoorButton;

    private Door? _door;
    private double _expiresAt;

    /// <summary>The id of the module fitted now ("module_1" … "module_4"), or none.</summary>
    public string? FittedId { get; private set; }

    /// <summary>Scaled seconds until the fitted module runs out; none while nothing will remove it.</summary>
    public float? Remaining => FittedId is not null && !GodMode && IsRoutineRunning(BonusRoutine)
        ? (float)Math.Max(0.0, _expiresAt - Engine.Clock.Time)
        : null;

    protected override void Awake() => _door = GetComponent<Door>();

    protected override void Update()
    {
        if (!DebugMode) return;
        var gui = Engine.Gui;
        for (var i = 0; i < TestLabels.Length; i++)
        {
            var rect = FirstTestButton with { Y = FirstTestButton.Y + i * (FirstTestButton.Height + 8f) };
            if (!gui.Button(rect, TestLabels[i])) continue;
            switch (i)
            {
                case 0: ActivateEngine(); break;
                case 1: ActivateScanner(); break;
                case 2: ActivateAzot(); break;
                default: ActivateReactor(); break;
            }
        }
    }

    /// <summary>Fits the module with this id for <see cref="DoorBonusTime"/> seconds; an unknown id fits nothing but restarts the time.</summary>
    public void ActivateID(string ID)
    {
        StopRoutine(BonusRoutine);
        _expiresAt = Engine.Clock.Time + DoorBonusTime;
        StartRoutine(BonusRoutine, BonusActivate());
        if (ID == SecureKeys.Module1) ActivateEngine();
        else if (ID == SecureKeys.Module2) ActivateScanner();
        else if (ID == SecureKeys.Module3) ActivateAzot();
        else if (ID == SecureKeys.Module4) ActivateReactor();
        else Log.Warning($"door module \"{ID}\" is not known; nothing fitted");
    }

    private IEnumerator<Wait> BonusActivate()
    {
        yield return Wait.Seconds(DoorBonusTime);
        if (!GodMode) DisableAllBonus();
    }

    public void ActivateReactor() => Fit(SecureKeys.Module4, ReactorPreset, ReactorTuning, Reactor, ReactorLeft, ReactorRight);

    public void ActivateScanner() => Fit(SecureKeys.Module2, ScannerPreset, ScannerTuning, Scanner, ScannerLeft, ScannerRight);

    public void ActivateEngine() => Fit(SecureKeys.Module1, EnginePreset, EngineTuning, EngineLeft, EngineRight, null);

    public void ActivateAzot() => Fit(SecureKeys.Module3, AzotPreset, AzotTuning, AzotLeft, AzotRight, null);

    public void DisableAllBonus()
    {
        Show(false, Reactor, ReactorLeft, ReactorRight);
        Show(false, Scanner, ScannerLeft, ScannerRight);
        Show(false, EngineLeft, EngineRight, null);
        Show(false, AzotLeft, AzotRight, null);
        Tune(NormalTuning);
        PressEffect(DefaultPreset);
        FittedId = null;
    }

    private void Fit(string id, ButtonEffectPreset? preset, DoorTuning tuning, Transform? a, Transform? b, Transform? c)
    {
        DisableAllBonus();
        Show(true, a, b, c);
        Tune(tuning);
        PressEffect(preset);
        FittedId = id;
    }

    // The preset's own record, shared rather than copied, as every user of a preset shares it.
    private void PressEffect(ButtonEffectPreset? preset)
    {
        if (DoorButton is not null && preset is not null) DoorButton.Record = preset.Record;
    }

    private void Tune(DoorTuning tuning)
    {
        if (_door is null) return;
        _door.CloseSpeed = tuning.CloseSpeed;
        _door.OpenSpeed = tuning.OpenSpeed;
        _door.CloseAdditional = tuning.CloseAdditional;
        _door.OpenTime = tuning.OpenTime;
    }

    private static void Show(bool active, Transform? a, Transform? b, Transform? c)
    {
        a?.GameObject.SetActive(active);
        b?.GameObject.SetActive(active);
        c?.GameObject.SetActive(active);
    }
}
