using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Level;
using DoorGuard.Platform;
using DoorGuard.Services;

namespace DoorGuard.Flow;

/// <summary>
/// The modules the player owns, one button each with its count; the fitted one shows the seconds it
/// has left. The owned ones fill the <see cref="slots"/> in order; with none owned a note stands in their place.
/// </summary>
public sealed class ModuleShelf : Component
{
    public Door_Bonus_System? door;
    public ModuleButton[] buttons = [];
    public Text?[] counts = [];
    public Text?[] timers = [];
    public GameObject? emptyNote;
    /// <summary>Where the shown buttons stand, first to last, so a lone module is not left in a far corner.</summary>
    public Vector2[] slots = [];

    private readonly Action<InventoryObject> _changed;
    private int _shownSeconds = -1;
    private string? _shownFitted;

    public ModuleShelf() => _changed = _ => Refresh();

    protected override void OnEnable()
    {
        Inventory_Manager.Changed += _changed;
        Refresh();
    }

    protected override void OnDisable() => Inventory_Manager.Changed -= _changed;

    protected override void Update()
    {
        var fitted = door?.FittedId;
        var seconds = door?.Remaining is { } left ? (int)MathF.Ceiling(left) : -1;
        if (fitted == _shownFitted && seconds == _shownSeconds) return;
        _shownFitted = fitted;
        _shownSeconds = seconds;
        for (var i = 0; i < buttons.Length && i < timers.Length; i++)
        {
            if (timers[i] is not { } timer) continue;
            var on = buttons[i].id == fitted && seconds >= 0;
            timer.GameObject.SetActive(on);
            if (on) timer.Write(Localization.Text(Strings.ModuleSeconds), seconds);
        }
    }

    private void Refresh()
    {
        var shown = 0;
        for (var i = 0; i < buttons.Length; i++)
        {
            var owned = Inventory_Manager.GetItem(buttons[i].id)?.GetCount() ?? 0;
            buttons[i].GameObject.SetActive(owned > 0);
            if (i < counts.Length && counts[i] is { } count) count.Write($"×{owned}");
            if (owned <= 0) continue;
            if (shown < slots.Length && buttons[i].GetComponent<LayoutRect>() is { } rect) rect.AnchoredPosition = slots[shown];
            shown++;
        }
        emptyNote?.SetActive(shown == 0);
        _shownSeconds = -2;
    }
}
