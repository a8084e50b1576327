using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;

namespace DoorGuard.Level;

/// <summary>
/// Fits the door with one module at a time: the module's parts appear on the door and the door takes
/// the module's four tuning values until the module runs out; then the normal set applies again.
/// </summary>
public sealed class Door_Bonus_System : Component
{
    public const string BonusRoutine = "bonusActivate";
    /// <summary>Labels of the test buttons, in their order.</summary>
    public static readonly string[] TestLabels = ["Турбина", "Сканер", "Азот", "Реактор"];
    /// <summary>Where the test buttons stand on the canvas, one under the other.</summary>
    public static readonly CanvasRect FirstTestButton = new(760f, 20f, 220f, 56f);

    public TweenBtnPreset? defaultPreset;
    public DoorTuning normalTuning = new(0.5f, 10f, 2f, 0.1f);

    public TweenBtnPreset? reactorPreset;
    public Transform? _reactor;
    public Transform? _reactorLeft;
    public Transform? _reactorRight;
    public DoorTuning reactorTuning = new(3f, 10f, 4f, 0.3f);

    public TweenBtnPreset? scannerPreset;
    public Transform? _scanner;
    public Transform? _scannerLeft;
    public Transform? _scannerRight;
    public DoorTuning scannerTuning = new(1.6f, 11f, 5f, 0.12f);

    public TweenBtnPreset? enginePreset;
    public Transform? _engineLeft;
    public Transform? _engineRight;
    public DoorTuning engineTuning = new(0.55f, 15f, 2f, 0.1f);

    public TweenBtnPreset? azotPreset;
    public Transform? _azotLeft;
    public Transform? _azotRight;
    public DoorTuning azotTuning = new(2.5f, 12f, 1f, 0.15f);

    public float doorBonusTime = 12f;
    public bool debugMode;
    public bool godMode;
    /// <summary>The button whose press effect follows the fitted module.</summary>
    public TweenBtn? doorButton;

    private Doors_Controller? _door;
    private double _expiresAt;

    /// <summary>The id of the module fitted now ("module_1" … "module_4"), or none.</summary>
    public string? FittedId { get; private set; }

    /// <summary>Scaled seconds until the fitted module runs out; none while nothing will remove it.</summary>
    public float? Remaining => FittedId is not null && !godMode && IsRoutineRunning(BonusRoutine)
        ? (float)Math.Max(0.0, _expiresAt - Engine.Clock.Time)
        : null;

    protected override void Awake() => _door = GetComponent<Doors_Controller>();

    protected override void Update()
    {
        if (!debugMode) return;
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

    /// <summary>Fits the module with this id for <see cref="doorBonusTime"/> seconds; an unknown id fits nothing but restarts the time.</summary>
    public void ActivateID(string ID)
    {
        StopRoutine(BonusRoutine);
        _expiresAt = Engine.Clock.Time + doorBonusTime;
        StartRoutine(BonusRoutine, BonusActivate());
        if (ID == Keys.MODULE_1) ActivateEngine();
        else if (ID == Keys.MODULE_2) ActivateScanner();
        else if (ID == Keys.MODULE_3) ActivateAzot();
        else if (ID == Keys.MODULE_4) ActivateReactor();
        else Log.Warning($"door module \"{ID}\" is not known; nothing fitted");
    }

    private IEnumerator<Wait> BonusActivate()
    {
        yield return Wait.Seconds(doorBonusTime);
        if (!godMode) DisableAllBonus();
    }

    public void ActivateReactor() => Fit(Keys.MODULE_4, reactorPreset, reactorTuning, _reactor, _reactorLeft, _reactorRight);

    public void ActivateScanner() => Fit(Keys.MODULE_2, scannerPreset, scannerTuning, _scanner, _scannerLeft, _scannerRight);

    public void ActivateEngine() => Fit(Keys.MODULE_1, enginePreset, engineTuning, _engineLeft, _engineRight, null);

    public void ActivateAzot() => Fit(Keys.MODULE_3, azotPreset, azotTuning, _azotLeft, _azotRight, null);

    public void DisableAllBonus()
    {
        Show(false, _reactor, _reactorLeft, _reactorRight);
        Show(false, _scanner, _scannerLeft, _scannerRight);
        Show(false, _engineLeft, _engineRight, null);
        Show(false, _azotLeft, _azotRight, null);
        Tune(normalTuning);
        PressEffect(defaultPreset);
        FittedId = null;
    }

    private void Fit(string id, TweenBtnPreset? preset, DoorTuning tuning, Transform? a, Transform? b, Transform? c)
    {
        DisableAllBonus();
        Show(true, a, b, c);
        Tune(tuning);
        PressEffect(preset);
        FittedId = id;
    }

    // The preset's own record, shared rather than copied, as every user of a preset shares it.
    private void PressEffect(TweenBtnPreset? preset)
    {
        if (doorButton is not null && preset is not null) doorButton.data = preset.data;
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
