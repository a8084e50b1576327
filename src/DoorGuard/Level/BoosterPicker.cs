using System.Globalization;
using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Level;

/// <summary>
/// Before a level starts, whichever road led to it: the boosters the player owns, one button each, and
/// "no booster". The game stands still until one press. A chosen booster is used up and works for this
/// level only; with none owned the picker never shows.
/// </summary>
public sealed class BoosterPicker : UiPanel
{
    public LevelController? Level;
    /// <summary>One button per booster of the table, in its order, named by the booster's id.</summary>
    public Button[] Choices = [];
    public Text?[] Counts = [];
    /// <summary>Where the shown buttons stand, first to last, centred for the number shown.</summary>
    public float ChoiceStep = 360f;
    public float ChoiceY;
    /// <summary>The HUD's note of the booster in use; hidden while none is.</summary>
    public GameObject? Badge;
    public Text? BadgeText;

    /// <summary>The booster chosen for this level, or none.</summary>
    public string? Used { get; private set; }

    protected override void Start()
    {
        var owned = BoosterTable.All.Select(booster => InventoryManager.GetItem(booster.Id)?.GetCount() ?? 0).ToArray();
        var shown = owned.Count(count => count > 0);
        if (shown == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        var place = 0;
        for (var i = 0; i < Choices.Length && i < owned.Length; i++)
        {
            Choices[i].GameObject.SetActive(owned[i] > 0);
            if (owned[i] <= 0) continue;
            if (i < Counts.Length) Counts[i]?.Write($"×{owned[i]}");
            if (Choices[i].GetComponent<LayoutRect>() is { } rect) rect.AnchoredPosition = new Vector2((place - (shown - 1) / 2f) * ChoiceStep, ChoiceY);
            place++;
        }
        Engine.Clock.TimeScale = 0f;
    }

    // Nothing moves while the choice is open, whatever else sets the time scale.
    protected override void Update()
    {
        base.Update();
        Engine.Clock.TimeScale = 0f;
    }

    protected override bool OnKey(InputAction action)
    {
        if (action != InputAction.Back) return false;
        Skip();
        return true;
    }

    /// <summary>Uses up one of booster <paramref name="id"/> and gives this level its effect.</summary>
    public void Choose(string id)
    {
        if (BoosterTable.Find(id) is not { } booster || InventoryManager.GetItem(id) is not { } item || item.GetCount() <= 0)
        {
            Log.Warning($"booster \"{id}\" chosen but none owned; the level starts without one");
            Skip();
            return;
        }
        item.Decrement();
        Level?.Boost(booster.Effect);
        Used = id;
        if (BadgeText is not null)
            BadgeText.Value = string.Format(CultureInfo.InvariantCulture, Localization.Text(Strings.BoosterInUse), Localization.Text(booster.Name), Localization.Text(booster.Description));
        Badge?.SetActive(true);
        Close();
    }

    public void Skip() => Close();

    private void Close()
    {
        GameObject.SetActive(false);
        Engine.Clock.TimeScale = 1f;
    }
}
