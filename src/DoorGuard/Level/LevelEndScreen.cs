using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;

namespace DoorGuard.Level;

/// <summary>What the win and fail screens share: the shown totals, the frozen game while shown, and retry.</summary>
public abstract class LevelEndScreen : Component, ILevelEndScreen
{
    public Text? Gold;
    public Text? Silver;
    public int GoldI;
    public int SilverI;

    public void SetSilver(int silver)
    {
        SilverI = silver;
        // Gains, whichever screen: a fail's consolation should not read as a balance.
        Silver?.Write($"+{silver}");
    }

    public void SetGold(int gold)
    {
        GoldI = gold;
        Gold?.Write($"+{gold}");
    }

    /// <summary>Adds a reward to the shown totals and pays the whole totals into the balances.</summary>
    protected void PayTotals(int silver, int gold)
    {
        SetSilver(SilverI + silver);
        MoneyManager.Add(Currency.Silver, SilverI);
        SetGold(GoldI + gold);
        MoneyManager.Add(Currency.Gold, GoldI);
    }

    private readonly List<GameObject> _roots = [];

    // At once as well: a panel opened after this frame's updates would otherwise be drawn once over coins still in the air.
    protected override void OnEnable() => Freeze();

    protected override void Update() => Freeze();

    private void Freeze()
    {
        Engine.Clock.TimeScale = 0f;
        // The stopped clock would hold coins still flying frozen mid-air behind the panel; they are already paid.
        _roots.Clear();
        Engine.Objects.Roots(_roots);
        foreach (var root in _roots)
            if (root.ActiveInHierarchy && root.GetComponent<CoinFlight>() is not null) GameObject.Destroy(root);
    }

    /// <summary>The same level again, in the same place.</summary>
    public void Retry()
    {
        if (LevelHandOver.Find() is { Request: { } request } handOver) handOver.Request = request.Via(LevelRoad.Retry);
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }
}
