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
    /// <summary>Labels of the test buttons, one per module in the table's order; they were always in Russian.</summary>
    public static readonly string[] TestLabels = [.. DoorModuleTable.All.Select(module => module.Name.Russian)];
    /// <summary>Where the test buttons stand on the canvas, one under the other.</summary>
    public static readonly CanvasRect FirstTestButton = new(760f, 20f, 220f, 56f);

    public ButtonEffectPreset? DefaultPreset;
    public DoorTuning NormalTuning = new(0.5f, 10f, 2f, 0.1f);
    /// <summary>Each module's parts on the gate, by module id.</summary>
    public readonly Dictionary<string, Transform[]> Parts = [];
    /// <summary>The door button's press effect while a module is fitted, by module id.</summary>
    public readonly Dictionary<string, ButtonEffectPreset?> Presets = [];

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
            if (gui.Button(rect, TestLabels[i])) Fit(DoorModuleTable.All[i]);
        }
    }

    /// <summary>Fits the module with this id for <see cref="DoorBonusTime"/> seconds; an unknown id fits nothing but restarts the time.</summary>
    public void ActivateID(string ID)
    {
        StopRoutine(BonusRoutine);
        _expiresAt = Engine.Clock.Time + DoorBonusTime;
        StartRoutine(BonusRoutine, BonusActivate());
        if (DoorModuleTable.Find(ID) is { } module) Fit(module);
        else Log.Warning($"door module \"{ID}\" is not known; nothing fitted");
    }

    /// <summary>The parts module <paramref name="id"/> shows on the gate; none for an unknown id.</summary>
    public Transform[] PartsOf(string id) => Parts.GetValueOrDefault(id) ?? [];

    private IEnumerator<Wait> BonusActivate()
    {
        yield return Wait.Seconds(DoorBonusTime);
        if (!GodMode) DisableAllBonus();
    }

    public void DisableAllBonus()
    {
        foreach (var parts in Parts.Values) Show(false, parts);
        Tune(NormalTuning);
        PressEffect(DefaultPreset);
        FittedId = null;
    }

    private void Fit(DoorModule module)
    {
        DisableAllBonus();
        Show(true, PartsOf(module.Id));
        Tune(module.Tuning);
        PressEffect(Presets.GetValueOrDefault(module.Id));
        FittedId = module.Id;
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

    private static void Show(bool active, Transform[] parts)
    {
        foreach (var part in parts) part.GameObject.SetActive(active);
    }
}
