/*
 * Replays each event once for every moment at which the run could be killed, and compares what the
 * stores then hold with the states before and after a complete event. Events lists how to set up
 * each event and which keys it writes. Fire sets up fresh stores, arms the kill, runs the event
 * and takes a snapshot on either side. EndScreen and ReadyGift build the situation in which an
 * event can happen.
 */
using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Tests.Gift;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Economy;

/// <summary>Each event that pays or progresses is saved whole or not at all, wherever a run is killed within it.</summary>
public sealed class EventKillTests
{
    private static readonly string[] Balances = [SecureKeys.Gold, SecureKeys.Silver];

    /// <summary>An event: the run set up over the given stores, the event itself, and the keys it writes.</summary>
    private sealed record Event(Func<SaveStores, Action> Prepare, string[] PlainInts, string[] PlainTexts, string[] Secure);

    /// <summary>
    /// Each Prepare does its setup at once and returns the event as an action not yet run, so that
    /// the kill can be armed between the two. A new event needs all the keys it writes listed here,
    /// because a key left out is not compared.
    /// </summary>
    private static readonly Dictionary<string, Event> Events = new()
    {
        ["won level"] = new(stores =>
        {
            // The hand-over in EndScreen is for level 7, which is why the stars key below is that
            // of level 7.
            var win = EndScreen(stores, canvas => LevelEndScreensBuilder.Win(canvas.Transform)).GetComponent<WinScreen>()!;
            return () => win.SetStars(2);
        }, [PlainKeys.First, PlainKeys.LastLevel, PlainKeys.LevelStars(7), PlainKeys.RatingCount], [], [.. Balances, SecureKeys.CurrentLevel, SecureKeys.TotalScore]),
        ["failed level"] = new(stores =>
        {
            var fail = EndScreen(stores, canvas => LevelEndScreensBuilder.Fail(canvas.Transform, new GameObject("level").Transform)).GetComponent<FailScreen>()!;
            return () => fail.ShowFailMenu(null, null);
        }, [], [], Balances),
        ["gift"] = new(stores =>
        {
            var menu = ReadyGift(stores);
            Assert.True(menu.GiftReady);
            return menu.Manager.GetSurprise;
        }, [], [PlainKeys.SurpriseDateTime], Balances),
        ["gold video"] = new(stores =>
        {
            var menu = ReadyGift(stores);
            menu.Manager.SurpriseVideoDateTime = MenuGift.Start.AddHours(0.33);
            return menu.Manager.VideoSucceeded;
        }, [], [PlainKeys.SurpriseVideoDateTime], Balances),
    };

    public static TheoryData<string> EventNames() => [.. Events.Keys];

    [Theory]
    [MemberData(nameof(EventNames))]
    public void EveryKillMomentWithinTheEventLeavesAllOfItOrNone(string name)
    {
        var happening = Events[name];
        // With a limit this high the run is not killed, which gives the complete result and the
        // number of moments to try.
        var (before, after, moments) = Fire(happening, int.MaxValue);
        // An event that changed nothing would pass for each kill below without proving anything.
        Assert.NotEqual(before, after);
        Assert.True(moments > 1, $"the {name} wrote {moments} times");

        // Both ends are included: with 3 moments the kills come after 0, 1, 2 and 3.
        for (var kill = 0; kill <= moments; kill++)
        {
            var (_, left, _) = Fire(happening, kill);
            Assert.True(left == before || left == after, $"a kill after {kill} of {moments} moments of the {name} left {left}, neither {before} nor {after}");
        }
    }

    private static (string Before, string Left, int Moments) Fire(Event happening, int kill)
    {
        // Unarmed at first, so the writes of the setup are not counted as moments of the event.
        var killed = new KilledRunStores(SaveStores.InMemory(), kill, armed: false);
        var fire = happening.Prepare(killed.Dying());
        // The event writes through the dying stores, but snapshots read the lasting ones, which
        // hold what a kill leaves behind.
        var before = Snapshot(killed.Lasting, happening);
        killed.Arm();
        fire();
        return (before, Snapshot(killed.Lasting, happening), killed.Moments);
    }

    /// <summary>
    /// A missing number reads as -1, so it can be told apart from a stored zero.
    /// </summary>
    private static string Snapshot(SaveStores stores, Event happening) => string.Join(", ",
    [
        .. happening.PlainInts.Select(key => $"{key}={stores.Plain.GetInt(key, -1)}"),
        .. happening.PlainTexts.Select(key => $"{key}={stores.Plain.GetString(key)}"),
        .. happening.Secure.Select(key => $"{key}={stores.Secure.GetInt(key, -1)}"),
    ]);

    // A level's end screen with coins collected, over a hand-over object for the seventh level.
    private static GameObject EndScreen(SaveStores stores, Func<GameObject, GameObject> build)
    {
        // The run must be set up over the given stores before the balances are set, so that these
        // go into the stores under test.
        var run = new TestRun(stores: stores);
        MoneyManager.Set(Currency.Gold, 50);
        MoneyManager.Set(Currency.Silver, 200);
        LevelHandOver.Hand(LevelRequest.For(7, LevelRoad.Selection));
        var canvas = UiKit.Canvas("canvas");
        var screen = run.Engine.Objects.Build(() => build(canvas));
        screen.SetActive(true);
        var shown = screen.GetComponent<LevelEndScreen>()!;
        shown.SetSilver(12);
        shown.SetGold(3);
        return screen;
    }

    // The menu of a save whose last gift is eleven hours old.
    private static MenuGift ReadyGift(SaveStores stores)
    {
        // The times are counted from MenuGift.Start, not from the machine clock, so each replay
        // begins from the same state.
        stores.Plain.SetString(PlainKeys.LastDateTime, WallClock.ToText(MenuGift.Start.AddHours(-11)));
        stores.Plain.SetString(PlainKeys.SurpriseDateTime, WallClock.ToText(MenuGift.Start.AddHours(-1)));
        stores.Plain.SetString(PlainKeys.SurpriseVideoDateTime, WallClock.ToText(MenuGift.Start.AddHours(-1)));
        var menu = new MenuGift(stores);
        menu.Seconds(1.1f);
        return menu;
    }
}
