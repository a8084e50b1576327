using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>
/// The modules the player owns, one button each with its count; the fitted one shows the seconds it
/// has left. The owned ones (and the fitted one) fill the <see cref="Slots"/> in order; with none a note and the
/// way to the shop stand in their place.
/// </summary>
public sealed class ModuleShelf : Component
{
    public DoorModules? Door;
    public ModuleButton[] Buttons = [];
    public Text?[] Counts = [];
    public Text?[] Timers = [];
    public GameObject? EmptyNote;
    /// <summary>Where the shown buttons stand, first to last, so a lone module is not left in a far corner.</summary>
    public Vector2[] Slots = [];

    private readonly Action<InventoryObject> _changed;
    private int _shownSeconds = -1;
    private string? _shownFitted;

    public ModuleShelf() => _changed = _ => Refresh();

    protected override void OnEnable()
    {
        InventoryManager.Changed += _changed;
        Refresh();
    }

    protected override void OnDisable() => InventoryManager.Changed -= _changed;

    protected override void Update()
    {
        var fitted = Door?.FittedId;
        // The fitted module keeps its place while it runs, even when it was the last one owned.
        if (fitted != _shownFitted)
        {
            _shownFitted = fitted;
            Refresh();
        }
        var seconds = Door?.Remaining is { } left ? (int)MathF.Ceiling(left) : -1;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        for (var i = 0; i < Buttons.Length && i < Timers.Length; i++)
        {
            if (Timers[i] is not { } timer) continue;
            var on = Buttons[i].Id == fitted && seconds >= 0;
            timer.GameObject.SetActive(on);
            if (on) timer.Write(Localization.Text(Strings.ModuleSeconds), seconds);
        }
    }

    private void Refresh()
    {
        var shown = 0;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var owned = InventoryManager.GetItem(Buttons[i].Id)?.GetCount() ?? 0;
            var shows = owned > 0 || Buttons[i].Id == Door?.FittedId;
            Buttons[i].GameObject.SetActive(shows);
            if (i < Counts.Length && Counts[i] is { } count) count.Write($"×{owned}");
            if (!shows) continue;
            if (shown < Slots.Length && Buttons[i].GetComponent<LayoutRect>() is { } rect) rect.AnchoredPosition = Slots[shown];
            shown++;
        }
        EmptyNote?.SetActive(shown == 0);
        _shownSeconds = -2;
    }
}
