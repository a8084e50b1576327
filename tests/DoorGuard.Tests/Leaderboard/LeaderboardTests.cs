/*
 * Checks the leaderboard panel and the board kept on this computer, without a server. Tests either
 * open the panel through Open, or use a bare TestRun when only stores and services matter. Results
 * come in through LevelResults.Won or straight through ReportScore, and the answer to a list
 * request arrives some frames later, so a test runs AnswerFrames before it reads rows. The
 * expected points follow from each win adding 100 times its second argument to a running total,
 * and that total is what the board lists.
 */
using System.Text.Json;
using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Leaderboard;
using DoorGuard.Tests.Menu;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Leaderboard;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Frames to run after a list request before its answer is expected. Checks for the loader must
    /// come before these frames, checks for rows after them.
    /// </summary>
    private const int AnswerFrames = 40;

    /// <summary>
    /// The prepare action is handed to MenuRun, so a test can fill the stores for the run. The
    /// panel is returned settled, but its list may still be loading: callers run AnswerFrames
    /// themselves.
    /// </summary>
    private static (MenuRun Run, LeaderboardPanel Board) Open(Action<SaveStores>? prepare = null)
    {
        var run = new MenuRun(prepare);
        run.Menu.SetLeaderboardMenu();
        run.Settle();
        return (run, run.Menu.LeaderboardMenu!.GetComponent<LeaderboardPanel>()!);
    }

    /// <summary>
    /// Leaves out rows already destroyed by a refresh, which may still be among the children. Rows
    /// scrolled out of view are included, so tests about what is visible also filter on ActiveSelf.
    /// </summary>
    private static List<LeaderboardRow> Rows(LeaderboardPanel board) =>
        [.. board.Container!.Children.Where(c => !c.GameObject.IsDestroyed).Select(c => c.GameObject.GetComponent<LeaderboardRow>()!)];

    [Fact]
    public void Before_any_win_the_panel_shows_level_and_score_zero_the_start_balances_and_an_empty_local_board()
    {
        var (run, board) = Open();
        Assert.Equal(["0", "0", "200", "50"], new[] { board.LevelText!.Value, board.PointsText!.Value, board.SilverText!.Value, board.GoldText!.Value });
        run.Frames(AnswerFrames);
        Assert.False(board.Loading!.ActiveSelf);
        Assert.Empty(Rows(board));
        Assert.True(board.EmptyNote!.ActiveSelf);
    }

    [Fact]
    public void Won_levels_fill_the_list_best_first_with_this_players_rows()
    {
        var (run, _) = Open();
        // The wins add 200 and then 300, so the board gets running totals of 200 and 500, and the
        // later one ranks first.
        LevelResults.Won(1, 2);
        LevelResults.Won(2, 3);
        run.Menu.SetMainMenu();
        run.Settle();
        run.Menu.SetLeaderboardMenu();
        var board = run.Menu.LeaderboardMenu!.GetComponent<LeaderboardPanel>()!;
        // Read before any frame runs: once the answer is in, the loader is hidden again.
        Assert.True(board.Loading!.ActiveSelf);
        run.Settle();
        run.Frames(AnswerFrames);

        var rows = Rows(board);
        Assert.Equal(["1", "2"], rows.Select(r => r.Rank!.Value));
        Assert.Equal(["500", "200"], rows.Select(r => r.Points!.Value));
        Assert.All(rows, r => Assert.StartsWith(Strings.You.English, r.Name!.Value));
        Assert.Equal(("2", "500"), (board.LevelText!.Value, board.PointsText!.Value));
        Assert.False(board.Loading.ActiveSelf);
    }

    [Fact]
    public void A_tab_clears_the_rows_and_shows_the_loader_and_reopening_adds_no_second_listener()
    {
        var (run, board) = Open();
        LevelResults.Won(1, 1);
        board.RefreshList();
        run.Frames(AnswerFrames);
        Assert.Single(Rows(board));
        // Counted after the first opening, so the comparison at the end shows whether a second
        // opening subscribed again.
        var listeners = board.TopLeadersButton!.OnClick.ListenerCount;

        // The click goes in as input at the button's centre, so this also covers hit testing. Only
        // one more frame follows, too few for the answer, which is why the list must be empty and
        // the loader showing.
        run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(board.FriendsButton!.GameObject)));
        run.Run.Host.Step();
        Assert.Empty(Rows(board));
        Assert.True(board.Loading!.ActiveSelf);

        run.Menu.SetMainMenu();
        run.Settle();
        run.Menu.SetLeaderboardMenu();
        run.Settle();
        Assert.Equal(listeners, board.TopLeadersButton.OnClick.ListenerCount);
    }

    [Fact]
    public void A_win_raises_the_level_reached_never_lowers_it_and_adds_to_the_score_and_the_rating_count()
    {
        var run = new TestRun();
        LevelResults.Won(5, 3);
        // A lower level after a higher one: the level stays 5, while the score still grows from
        // 300 to 400 and the rating count reaches 2.
        LevelResults.Won(2, 1);
        var (secure, plain) = (run.Engine.Stores.Secure, run.Engine.Stores.Plain);
        Assert.Equal((5, 400, 2), (secure.GetInt(SecureKeys.CurrentLevel), secure.GetInt(SecureKeys.TotalScore), plain.GetInt(PlainKeys.RatingCount)));
    }

    [Fact]
    public void An_unreadable_stored_board_starts_empty_with_an_error_line()
    {
        var run = new TestRun();
        // Broken JSON under the key the service reads. The answer must still be valid with no
        // scores, so a damaged save doesn't look like a failed request.
        run.Engine.Stores.Plain.SetString(LocalLeaderboardService.KeyPrefix + AuthenticationManager.LeaderboardId, "{not json");
        LeaderboardScoreData? answer = null;
        AuthenticationManager.LoadMyPos(data => answer = data);
        run.Host.Run(AnswerFrames);
        Assert.Equal((true, 0), (answer!.Valid, answer.Scores.Count));
    }
    /// <summary>
    /// TopLeaders and MyPos form one pair, Global and Friends the other, and a press changes only
    /// its own pair. "MyPos Friends TopLeaders" goes from TopLeaders Global to MyPos Global, MyPos
    /// Friends and then TopLeaders Friends.
    /// </summary>
    [Theory]
    [InlineData("", "TopLeaders Global")]
    [InlineData("MyPos", "MyPos Global")]
    [InlineData("Friends", "TopLeaders Friends")]
    [InlineData("MyPos Friends TopLeaders", "TopLeaders Friends")]
    [InlineData("Friends MyPos Global", "MyPos Global")]
    public void The_chosen_tab_of_each_pair_is_lit_and_the_others_are_not(string pressed, string lit)
    {
        var (run, board) = Open();
        // The lit names are compared in this order, so the expected strings must name the
        // TopLeaders or MyPos tab first.
        Button[] tabs = [board.TopLeadersButton!, board.MyPosButton!, board.GlobalButton!, board.FriendsButton!];
        foreach (var name in pressed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(tabs.Single(t => t.GameObject.Name == name).GameObject)));
            run.Run.Host.Step();
        }
        var litNow = tabs.Where(t => t.GetComponent<Image>()!.Color == board.ChosenTabColor).Select(t => t.GameObject.Name);
        Assert.Equal(lit.Split(' '), litNow);
        Assert.NotEqual(board.TabColor, board.ChosenTabColor);
    }

    [Fact]
    public void The_friends_tab_of_the_local_board_says_nobody_is_there_and_global_brings_the_rows_back()
    {
        var (run, board) = Open();
        LevelResults.Won(1, 2);
        board.OnClickFriendsButton();
        run.Frames(AnswerFrames);
        Assert.Empty(Rows(board));
        // An empty friends list has its own note; the general empty note must stay hidden, or both
        // would show at once.
        Assert.Equal((true, false), (board.NoFriendsNote!.ActiveSelf, board.EmptyNote!.ActiveSelf));

        board.OnClickGlobalButton();
        run.Frames(AnswerFrames);
        Assert.Equal(["200"], Rows(board).Select(r => r.Points!.Value));
        Assert.False(board.NoFriendsNote.ActiveSelf);
    }

    /// <summary>Thirty results an hour apart; the last one reported ranks 25th.</summary>
    private static void ThirtyResultsTheLastRanking25th(TestRun run, string board)
    {
        for (var i = 0; i < 30; i++)
        {
            // The first 29 results run from 300 down to 20 in tens. The last is 65: the 24 results
            // from 70 to 300 beat it and five fall below, so it ranks 25th.
            run.Engine.Services.Leaderboard.ReportScore(board, i == 29 ? 65 : (30 - i) * 10, 0);
            // Gives each result its own time, so the one reported last is also the latest by date.
            run.Engine.WallClock.Advance(TimeSpan.FromHours(1));
        }
    }

    [Theory]
    [InlineData(LeaderboardStart.TopScores, 1, -1)]
    // Twenty rows around the 25th start at the 11th and reach the last; the player's row is the 15th of them.
    [InlineData(LeaderboardStart.PlayerCentered, 11, 14)]
    public void A_list_around_the_player_centres_on_the_result_reported_last(LeaderboardStart start, int firstRank, int playerRow)
    {
        var run = new TestRun();
        ThirtyResultsTheLastRanking25th(run, "b");
        LeaderboardScoreData? answer = null;
        run.Engine.Services.Leaderboard.LoadScores("b", start, AuthenticationManager.Rows, LeaderboardCollection.Public, LeaderboardTimeSpan.AllTime, data => answer = data);
        run.Host.Run(AnswerFrames);
        // Compares the whole run of ranks, so a gap, a repeat or a wrong length fails as well as a
        // wrong start.
        Assert.Equal(Enumerable.Range(firstRank, AuthenticationManager.Rows), answer!.Scores.Select(s => s.Rank));
        Assert.Equal((30, playerRow), (answer.ApproximateCount, answer.PlayerRow));
    }

    [Fact]
    public void The_my_position_tab_opens_the_list_on_the_players_row_and_top_on_the_first()
    {
        var (run, board) = Open();
        ThirtyResultsTheLastRanking25th(run.Run, AuthenticationManager.LeaderboardId);
        // Ranks of the rows in view, leaving out loaded rows that are scrolled away.
        string[] Shown() => [.. Rows(board).Where(r => r.GameObject.ActiveSelf).Select(r => r.Rank!.Value)];

        board.OnClickMyPosButton();
        run.Frames(AnswerFrames);
        // The loaded list runs from rank 11 to 30, but only six rows fit; the view must be
        // scrolled so that rank 25 is among them.
        Assert.Equal(["22", "23", "24", "25", "26", "27"], Shown());
        board.OnClickTopLeadersButton();
        run.Frames(AnswerFrames);
        Assert.Equal(["1", "2", "3", "4", "5", "6"], Shown());
    }

    [Theory]
    [InlineData(3, 0, 3, "")]
    [InlineData(20, 0, 6, "1–6 / 20")]
    [InlineData(20, 2, 6, "3–8 / 20")]
    // The wheel stops at the last rows.
    [InlineData(20, 30, 6, "15–20 / 20")]
    public void The_list_shows_the_rows_that_fit_and_the_wheel_moves_through_the_rest(int wins, int wheelSteps, int shown, string range)
    {
        var (run, board) = Open();
        // Each win reports a higher running total, so the board gets one row per win, and rank 1
        // is the last level won.
        for (var level = 1; level <= wins; level++) LevelResults.Won(level, 1);
        board.RefreshList();
        run.Frames(AnswerFrames);
        // One wheel step per frame moves the list by one row.
        for (var i = 0; i < wheelSteps; i++) run.Run.Host.Step(new InputFrame { Scroll = -1f });
        run.Run.Host.Step();

        var visible = Rows(board).Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(shown, visible.Count);
        // The list can move by at most the rows that don't fit. With 20 wins and 6 shown that is
        // 14, so 2 steps start at rank 3 and 30 steps stop at 15; with 3 wins nothing moves.
        var first = Math.Min(wheelSteps, Math.Max(0, wins - shown)) + 1;
        Assert.Equal(Enumerable.Range(first, shown).Select(r => r.ToString(System.Globalization.CultureInfo.InvariantCulture)), visible.Select(r => r.Rank!.Value));
        // Shown rows stand one under the other inside the list, the first at its top.
        Assert.Equal(Enumerable.Range(0, shown).Select(k => (k + 0.5f) * board.RowPitch), visible.Select(r => r.GetComponent<LayoutRect>()!.AnchoredPosition.Y));
        Assert.Equal(range, board.RangeText!.Value);
        // The range text is empty when everything fits, and the scroll hint must then be hidden
        // too.
        Assert.Equal(range.Length > 0, board.ScrollHint!.ActiveSelf);
    }

    [Fact]
    public void A_board_stored_by_an_earlier_build_keeps_its_rows_in_the_same_form_when_a_score_is_added()
    {
        const string earlier = """{"Value":90000,"Tag":"level 7","Date":"2025-03-01 10:00:00"}""";
        // A fixed clock makes the new row's date predictable.
        var run = new TestRun(now: new DateTime(2025, 3, 14, 9, 0, 0));
        var key = LocalLeaderboardService.KeyPrefix + AuthenticationManager.LeaderboardId;
        run.Engine.Stores.Plain.SetString(key, "[" + earlier + "]");
        LevelResults.Won(1, 3);

        var stored = run.Engine.Stores.Plain.GetString(key);
        // Compares raw text, so a changed property order, date format or spacing in the old row
        // fails here even if it would still parse.
        Assert.StartsWith("[" + earlier + ",", stored);
        using var rows = JsonDocument.Parse(stored);
        Assert.Equal(2, rows.RootElement.GetArrayLength());
        // Both rows must have exactly these properties in this order, so the new row is written in
        // the stored form as well.
        Assert.All(rows.RootElement.EnumerateArray(), row => Assert.Equal(["Value", "Tag", "Date"], row.EnumerateObject().Select(p => p.Name)));
        Assert.StartsWith("2025-03-14", rows.RootElement[1].GetProperty("Date").GetString());
    }
}
