using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Gift;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Gift;

/// <summary>The main menu with its gift block over a save that outlives runs, on a wall clock the test moves.</summary>
public sealed class MenuGift
{
    public static readonly DateTime Start = new(2025, 3, 14, 9, 30, 0);

    public MenuGift(SaveStores? stores = null, DateTime? now = null, GameSettings? settings = null)
    {
        Stores = stores ?? SaveStores.InMemory();
        Run = new TestRun(stores: Stores, now: now ?? Start, settings: settings);
        GameScenes.Register(Run.Engine.Scenes);
        Open();
    }

    public SaveStores Stores { get; }
    public TestRun Run { get; }
    public IPlainStore Plain => Stores.Plain;
    public WallClock Clock => Run.Engine.WallClock;
    public SurpriseGift Manager => GameObject.Find(SurpriseGift.ObjectName)!.GetComponent<SurpriseGift>()!;
    public string TimeText => Manager.TimeText!.Value;
    public bool GiftReady => Manager.Surprise;
    public int Gold => MoneyManager.GetMoney(Currency.Gold)!.GetValue();
    public int Silver => MoneyManager.GetMoney(Currency.Silver)!.GetValue();
    public LocalRewardedVideoService Ads => (LocalRewardedVideoService)Run.Engine.Services.Ads;

    /// <summary>Loads the main menu and runs its first frame.</summary>
    public void Open()
    {
        Run.Engine.Scenes.LoadScene(SceneIndex.MainMenu);
        Run.Host.Step();
        // The main screen comes up behind the menu's first blur.
        Run.Host.RunUntil(() => GameObject.Find(SurpriseGiftBuilder.GiftName) is not null, 120);
    }

    public void Seconds(float seconds) => Run.Host.Run((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Moves the wall clock and lets the polls look once.</summary>
    public void Pass(TimeSpan span)
    {
        Clock.Advance(span);
        Seconds(1.1f);
    }

    public void Click(string name)
    {
        var target = GameObject.Find(name) ?? throw new InvalidOperationException(name + " is not on screen");
        var point = UiSystem.CenterOf(target);
        // The black cover of a freshly loaded scene takes the pointer until it has faded.
        Assert.True(Run.Host.RunUntil(() => Run.Engine.Ui.HitTest(point) is { } hit && IsWithin(hit.Transform, target.Transform), 120), name + " stays covered");
        Run.Host.Step(InputFrame.Click(point));
    }

    private static bool IsWithin(Transform? node, Transform target)
    {
        for (; node is not null; node = node.Parent)
            if (ReferenceEquals(node, target)) return true;
        return false;
    }

    public bool Shown(string name) => GameObject.Find(name) is not null;
}
