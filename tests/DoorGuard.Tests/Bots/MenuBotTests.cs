/*
 * Checks what the bot does in the main menu before it plays: opening a gift that is due and
 * watching a video for gold. Play builds a new run on the given save and clock, so calling it
 * twice with the same stores acts as two visits by one player.
 */
using System.Text.RegularExpressions;
using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;
using DoorGuard.Tests.Level;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Bots;

public sealed class MenuBotTests
{
    private static readonly DateTime FirstVisit = new(2025, 3, 14, 9, 30, 0);

    private static string[] Play(SaveStores stores, DateTime now, int frames)
    {
        var run = new TestRun(seed: 7, stores: stores, now: now);
        StartScene.Load(run.Engine, SceneIndex.MainMenu);
        var output = new StringWriter();
        AutoplayRun.Run(run.Engine, new AutoplayOptions { Levels = 1, Frames = frames }, output);
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void A_day_after_the_last_gift_the_bot_opens_it_gets_what_was_shown_and_watches_a_video_for_twenty_gold()
    {
        var stores = SaveStores.InMemory();
        // Sixty frames are too few to finish a level, but this visit leaves the save that the next
        // one starts from.
        var first = Play(stores, FirstVisit, 60);
        Assert.Empty(first);
        var gold = stores.Secure.GetInt(SecureKeys.Gold);

        var lines = Play(stores, FirstVisit.AddDays(1), 60 * 600);

        // Groups 1 and 2 are the shown gold and silver, 3 and 4 the credited amounts, which must
        // be equal.
        var gift = Regex.Match(lines[0], @"^gift: shown gold (\d+), silver (\d+); credited gold \+(\d+), silver \+(\d+)$");
        Assert.True(gift.Success, lines[0]);
        Assert.Equal(gift.Groups[1].Value, gift.Groups[3].Value);
        Assert.Equal(gift.Groups[2].Value, gift.Groups[4].Value);
        Assert.Equal("video: gold +20", lines[1]);
        Assert.StartsWith("level 1 (", lines[2]);
        Assert.True(WallClock.TryParse(stores.Plain.GetString(PlainKeys.SurpriseDateTime), out var next));
        // The next gift is due ten hours after the opening; the five seconds allow for the time
        // the bot takes to open it.
        Assert.InRange(next - FirstVisit.AddDays(1), TimeSpan.FromHours(10), TimeSpan.FromHours(10) + TimeSpan.FromSeconds(5));
        // At least, not exactly, because the level played afterwards can add gold.
        Assert.True(stores.Secure.GetInt(SecureKeys.Gold) >= gold + int.Parse(gift.Groups[1].Value) + 20);
    }

    [Fact]
    public void On_a_first_visit_there_is_nothing_to_open_and_the_bot_goes_straight_to_play()
    {
        var lines = Play(SaveStores.InMemory(), FirstVisit, 60 * 600);
        Assert.StartsWith("level 1 (", Assert.Single(lines));
    }
}
