/*
 * Runs the online leaderboard client against FakeBoard, from the menu down to the HTTP handler,
 * with no network. Menu builds a run whose leaderboard service talks to the fake, and passing the
 * same SaveStores to a second run stands for restarting the game with its save. Answers come back
 * on other threads while game code moves by frames, so tests wait with Until for a condition
 * instead of running a fixed number of frames. A score waiting to be sent is read from the save
 * through Pending, and what reached the board from the fake's requests and players.
 */
using System.Diagnostics;
using System.Text.Json;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Leaderboard;
using DoorGuard.Settings;
using DoorGuard.Tests.Menu;
using DoorGuard.Ui;
namespace DoorGuard.Tests.Leaderboard;

public sealed class OnlineLeaderboardTests
{
    /// <summary>
    /// Only the base for request paths: the fake handler takes the calls, so nothing needs to
    /// listen here.
    /// </summary>
    private static readonly Uri Server = new("http://127.0.0.1:5080/");

    /// <summary>
    /// A null name also turns off nameByDefault, leaving the player without a name until one is
    /// entered. Without stores passed in, a test can't carry the save over to a second run.
    /// </summary>
    private static MenuRun Menu(FakeBoard board, SaveStores? stores = null, string? name = "Tester") =>
        new(services: new ServiceSet { Leaderboard = new HttpLeaderboardService(new LeaderboardClient(Server, board, TimeSpan.FromSeconds(2)), name, nameByDefault: name is not null) },
            stores: stores);

    private static IOnlineLeaderboard Online(MenuRun run) => (IOnlineLeaderboard)run.Run.Engine.Services.Leaderboard;

    /// <summary>Steps frames until the condition holds; the answers come from other threads, in real time.</summary>
    private static void Until(MenuRun run, Func<bool> condition)
    {
        // The limit is real time, not frames, since a fast machine can step many frames before
        // another thread answers. The short sleep in the loop gives those threads room to run.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the online board's answer never came");
            run.Run.Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The level doubles as the flag: 0 means no score is waiting, which is what the tests poll
    /// for.
    /// </summary>
    private static (int Level, int Score) Pending(SaveStores stores) =>
        (stores.Secure.GetInt(HttpLeaderboardService.PendingLevelKey), stores.Secure.GetInt(HttpLeaderboardService.PendingScoreKey));

    private static (int Level, long TotalScore) Sent(FakeBoard.Request put)
    {
        var body = JsonDocument.Parse(put.Body).RootElement;
        return (body.GetProperty("level").GetInt32(), body.GetProperty("totalScore").GetInt64());
    }

    [Theory]
    // No connection, the server's Redis away, too many requests.
    [InlineData(0)]
    [InlineData(503)]
    [InlineData(429)]
    public void A_score_the_server_cannot_take_stays_in_the_save_and_is_sent_at_the_next_start(int failure)
    {
        var board = new FakeBoard { Failing = failure };
        var stores = SaveStores.InMemory();
        var run = Menu(board, stores);
        // Waits for the first join to fail before any win, so the request counted next is a
        // separate try.
        Until(run, () => Online(run).Offline);
        LevelResults.Won(1, 3);
        LevelResults.Won(2, 2);
        // The second try to join, and its answer delivered, before the board comes back.
        Until(run, () => board.Requests.Count == 2);
        // A request is counted when it is sent, before its failure reaches the client. These
        // frames, at least 100 ms in all, let that failure be handled, so the late result can't
        // mix with the board coming back.
        for (var i = 0; i < 20; i++)
        {
            run.Run.Host.Step();
            Thread.Sleep(5);
        }
        // Two wins add 300 and 200, and the save holds one combined entry with the highest level,
        // not one per win.
        Assert.Equal((2, 500), Pending(stores));
        Assert.Empty(board.Players);

        board.Failing = null;
        // Same stores, new run: the waiting score must be sent from the save alone, with no new
        // win.
        var later = Menu(board, stores);
        Until(later, () => Pending(stores).Level == 0);
        var tester = Assert.Single(board.Players);
        Assert.Equal(("Tester", 2, 500L), (tester.Name, tester.Level, tester.TotalScore));
        Assert.False(Online(later).Offline);
    }

    /// <summary>
    /// With level 5 and 1500 stored, the reported level 1 and 300 would lower both, so the board
    /// answers 422. That must clear the save just as an accepted score does, or it would be sent
    /// again forever.
    /// </summary>
    [Theory]
    // Taken, or refused for good (a score that falls): either way it is not sent again.
    [InlineData(0, 0, 0)]
    [InlineData(5, 1500, 0)]
    public void A_score_taken_or_refused_for_good_leaves_the_save(int storedLevel, long storedScore, int pendingAfter)
    {
        var board = new FakeBoard();
        var stores = SaveStores.InMemory();
        var run = Menu(board, stores);
        Until(run, () => board.Players.Count == 1);
        (board.Players[0].Level, board.Players[0].TotalScore) = (storedLevel, storedScore);
        LevelResults.Won(1, 3);
        // Both conditions are needed: the fake records the PUT before its answer comes back, so
        // seeing the request alone doesn't show that the save was updated.
        Until(run, () => board.Sent("PUT", "/v1/scores").Any() && Pending(stores).Level == pendingAfter);
        Assert.Equal((1, 300), Sent(board.Sent("PUT", "/v1/scores").Last()));
        Assert.Equal(storedLevel == 0 ? 300 : storedScore, board.Players[0].TotalScore);
    }

    [Fact]
    public void A_refused_token_registers_the_player_again_under_the_same_name_and_the_score_goes_through()
    {
        var board = new FakeBoard();
        var stores = SaveStores.InMemory();
        var run = Menu(board, stores);
        // The board adds the player before the client has the reply, so the stored id is awaited
        // too; only then is the first token in the client's hands.
        Until(run, () => board.Players.Count == 1 && stores.Plain.GetString(HttpLeaderboardService.PlayerIdKey).Length > 0);
        var first = board.Players[0];
        // From here the old token gets 401, although its player is still on the board. That is why
        // two players are counted below.
        board.Revoked.Add(first.Token);

        LevelResults.Won(1, 2);
        Until(run, () => Pending(stores).Level == 0);
        Assert.Equal(2, board.Players.Count);
        var again = board.Players[1];
        Assert.Equal(("Tester", 200L), (again.Name, again.TotalScore));
        Assert.Equal((again.Id, again.Code), (stores.Plain.GetString(HttpLeaderboardService.PlayerIdKey), Online(run).FriendCode));
        // The refused token was tried once, then the new one.
        Assert.Equal([first.Token, again.Token], board.Sent("PUT", "/v1/scores").Select(r => r.Token));
    }

    [Fact]
    public void A_board_that_lost_the_player_has_them_join_again_under_the_same_name()
    {
        var board = new FakeBoard();
        var stores = SaveStores.InMemory();
        var run = Menu(board, stores);
        // Registration must be finished first, so that the client holds an id the board can then
        // forget.
        Until(run, () => Online(run).IsRegistered);
        var lost = board.Players[0];
        board.Players.Clear();

        var panel = OpenBoard(run);
        // This list is asked for by player id, so the emptied board answers 404, whereas the top
        // list would just come back empty.
        panel.OnClickMyPosButton();
        Until(run, () => board.Players.Count == 1 && Online(run).IsRegistered);
        var again = board.Players[0];
        // The fake's counter goes on after the clear, so a different id proves a new registration
        // and not the old player surviving.
        Assert.NotEqual(lost.Id, again.Id);
        Assert.Equal(("Tester", again.Id), (again.Name, stores.Plain.GetString(HttpLeaderboardService.PlayerIdKey)));
    }

    private static List<LeaderboardRow> Rows(LeaderboardPanel panel) =>
        [.. panel.Container!.Children.Where(c => !c.GameObject.IsDestroyed).Select(c => c.GameObject.GetComponent<LeaderboardRow>()!)];

    private static LeaderboardPanel OpenBoard(MenuRun run)
    {
        run.Menu.SetLeaderboardMenu();
        run.Settle();
        return run.Menu.LeaderboardMenu!.GetComponent<LeaderboardPanel>()!;
    }

    /// <summary>
    /// The friends path wins over either choice in the other pair. The board holds Rival 800,
    /// Tester 600 and Stranger 400, so top and around give three rows, while friends gives only
    /// Tester and Rival.
    /// </summary>
    [Theory]
    [InlineData("", "/v1/top?count=20", 3)]
    [InlineData("MyPos", "/v1/around/", 3)]
    [InlineData("Friends", "/v1/friends/", 2)]
    [InlineData("MyPos Friends", "/v1/friends/", 2)]
    public void Each_pair_of_tabs_asks_for_its_list_and_shows_real_names_with_total_scores(string pressed, string path, int rows)
    {
        var board = new FakeBoard();
        var rival = board.Add("Rival", 3, 800);
        board.Add("Stranger", 2, 400);
        var stores = SaveStores.InMemory();
        var run = Menu(board, stores);
        var online = Online(run);
        Until(run, () => online.IsRegistered);
        // Starts as Refused so that Done can only come from the callback.
        var added = OnlineOutcome.Refused;
        online.AddFriend(rival.Code, outcome => added = outcome);
        LevelResults.Won(1, 3);
        LevelResults.Won(2, 3);
        // The score must have reached the board before the panel opens, or the list could show
        // Tester without the 600 points.
        Until(run, () => added == OnlineOutcome.Done && Pending(stores).Level == 0);

        var panel = OpenBoard(run);
        Until(run, () => !panel.Loading!.ActiveSelf);
        // Each answer is awaited before the next tab is pressed, so the last GET belongs to the
        // last tab.
        foreach (var tab in pressed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            (tab == "MyPos" ? (Action)panel.OnClickMyPosButton : panel.OnClickFriendsButton)();
            Until(run, () => !panel.Loading!.ActiveSelf);
        }

        Assert.StartsWith(path, board.Requests.Last(r => r.Method == "GET").Path);
        var shown = Rows(panel);
        Assert.Equal(rows, shown.Count);
        // The name text carries more after the separator, so only the part before it is compared.
        Assert.Equal(["Rival", "Tester"], shown.Take(2).Select(r => r.Name!.Value.Split(" · ")[0]));
        Assert.Equal(["800", "600"], shown.Take(2).Select(r => r.Points!.Value));
        Assert.Equal("600", panel.PointsText!.Value);
        Assert.False(panel.OfflineNote!.ActiveSelf);
    }

    [Fact]
    public void An_unreachable_board_shows_this_computers_results_under_the_offline_note_until_it_answers_again()
    {
        var board = new FakeBoard();
        var run = Menu(board);
        Until(run, () => Online(run).IsRegistered);
        // Set after registering, so the player is known but the win and the list request both fail
        // to connect.
        board.Failing = 0;
        LevelResults.Won(1, 2);
        var panel = OpenBoard(run);
        Until(run, () => !panel.Loading!.ActiveSelf);
        Assert.True(panel.OfflineNote!.ActiveSelf);
        Assert.False(panel.OnlineNote!.ActiveSelf);
        Assert.Equal(Strings.OfflineBoard.English, panel.OfflineNote.GetComponent<Text>()!.Value);
        // The local row is labelled as "you" instead of by the registered name, which shows that
        // it came from this computer's board.
        var local = Assert.Single(Rows(panel));
        Assert.Equal(("200", true), (local.Points!.Value, local.Name!.Value.StartsWith(Strings.You.English, StringComparison.Ordinal)));

        // No restart is needed: the next list request that succeeds must swap the notes and bring
        // back the server's rows.
        board.Failing = null;
        panel.OnClickTopLeadersButton();
        Until(run, () => !panel.Loading!.ActiveSelf);
        Assert.False(panel.OfflineNote.ActiveSelf);
        Assert.True(panel.OnlineNote.ActiveSelf);
        Assert.Equal("Tester", Assert.Single(Rows(panel)).Name!.Value.Split(" · ")[0]);
    }

    [Fact]
    public void Without_a_name_the_board_asks_for_one_and_the_score_waits_until_the_player_joins_under_it()
    {
        var board = new FakeBoard();
        var stores = SaveStores.InMemory();
        var run = Menu(board, stores, name: null);
        LevelResults.Won(1, 3);
        // Time for a wrongly sent request to show up; without a name even the join must not be
        // tried.
        run.Frames(30);
        Assert.Empty(board.Requests);
        Assert.Equal((1, 300), Pending(stores));

        OpenBoard(run);
        var prompt = GameObject.Find(AccountPanelBuilder.PanelName)!;
        Assert.True(prompt.GetComponent<UiPanel>()!.IsOpen);
        var account = prompt.GetComponent<AccountPanel>()!;
        // A name outside ASCII, so the test also covers it passing unchanged through the JSON
        // request.
        account.NameEntry!.Value = "Нина";
        account.Join();
        // Joining must send the waiting score by itself, since no further win follows.
        Until(run, () => Pending(stores).Level == 0);
        var nina = Assert.Single(board.Players);
        Assert.Equal(("Нина", 300L), (nina.Name, nina.TotalScore));
        Assert.Equal((nina.Code, false), (account.CodeText!.Value, account.JoinRow!.ActiveSelf));
    }
}
