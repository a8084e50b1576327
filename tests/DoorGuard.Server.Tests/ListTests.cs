/*
 * Tests the routes that list players (top, around and friends) and the adding of friends. Most
 * tests start from SevenAsync, whose players are registered in rank order, so players[0] is P1 at
 * rank 1 and players[6] is P7 at rank 7. Expected rows follow from that layout, and BoardTest
 * empties the board before each test.
 */
using System.Net;
using System.Net.Http.Json;
using Xunit.Abstractions;

namespace DoorGuard.Server.Tests;

public sealed class ListTests(RedisProcess redis, ITestOutputHelper output) : BoardTest(redis, output)
{
    // Seven players; P1 leads with 700 at level 7, P7 is last with 100 at level 1.
    private async Task<Registration[]> SevenAsync()
    {
        var players = new Registration[7];
        for (var i = 0; i < 7; i++) players[i] = await PlayerWithScoreAsync($"P{i + 1}", 7 - i, 100 * (7 - i));
        return players;
    }

    /// <summary>
    /// With an even count the extra row falls below the player: rank 4 with count 4 gives 3 to 6.
    /// Near an end the window shifts instead of shrinking, so rank 7 with count 3 gives 5 to 7, and
    /// a count above seven gives the whole board.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 1, 2, 3 })]
    [InlineData(4, 3, new[] { 3, 4, 5 })]
    [InlineData(4, 4, new[] { 3, 4, 5, 6 })]
    [InlineData(7, 3, new[] { 5, 6, 7 })]
    [InlineData(6, 5, new[] { 3, 4, 5, 6, 7 })]
    [InlineData(3, 100, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    public async Task Around_centres_on_the_player_and_stays_full_at_either_end(int player, int count, int[] ranks)
    {
        var players = await SevenAsync();
        // The player argument is a rank counted from 1, hence the minus one.
        var around = await Client.EntriesAsync($"/v1/around/{players[player - 1].Id}?count={count}");
        // Rank r belongs to the player at level 8 - r: rank 3 is P3, level 5, score 500.
        Assert.Equal(ranks.Select(r => ((long)r, $"P{r}", 8 - r, 100L * (8 - r))), Rows(around));
    }

    [Fact]
    public async Task Top_gives_the_first_count_rows()
    {
        await SevenAsync();
        Assert.Equal(["P1", "P2", "P3"], (await Client.EntriesAsync("/v1/top?count=3")).Select(e => e.Name));
    }

    /// <summary>
    /// A number outside the range is 422, while text that is no number is 400. An id that matches
    /// no player is 404, whether it is well formed, a path or a wildcard.
    /// </summary>
    [Theory]
    [InlineData("/v1/top?count=0", HttpStatusCode.UnprocessableEntity)]
    [InlineData("/v1/top?count=101", HttpStatusCode.UnprocessableEntity)]
    [InlineData("/v1/top?count=ten", HttpStatusCode.BadRequest)]
    [InlineData("/v1/around/0123456789abcdef?count=5", HttpStatusCode.NotFound)]
    [InlineData("/v1/around/..%2F..%2Fetc?count=5", HttpStatusCode.NotFound)]
    [InlineData("/v1/friends/0123456789abcdef", HttpStatusCode.NotFound)]
    [InlineData("/v1/friends/*", HttpStatusCode.NotFound)]
    public async Task A_bad_count_or_unknown_player_is_a_problem(string path, HttpStatusCode status)
    {
        await SevenAsync();
        var response = await Client.GetAsync(path);
        Assert.Equal(status, response.StatusCode);
        Assert.Equal("application/problem+json", response.Content.Headers.ContentType?.MediaType);
    }

    [Fact]
    public async Task Friends_lists_the_player_and_whom_they_added_ranked_among_themselves()
    {
        var players = await SevenAsync();
        var me = players[3];
        Assert.Equal(HttpStatusCode.OK, (await Client.AddFriendAsync(me.Token, players[6].FriendCode)).StatusCode);
        // Typed as a person reads it out: lower case, with a dash.
        var typed = players[1].FriendCode.ToLowerInvariant().Insert(4, "-");
        Assert.Equal(HttpStatusCode.OK, (await Client.AddFriendAsync(me.Token, typed)).StatusCode);
        // Ranks are counted within the list: P2 is second on the board but first here.
        Assert.Equal([(1L, "P2", 6, 600L), (2L, "P4", 4, 400L), (3L, "P7", 1, 100L)], Rows(await Client.EntriesAsync($"/v1/friends/{me.Id}")));
        // Adding is one way: the friend's own list is still only themselves.
        Assert.Equal([(1L, "P7", 1, 100L)], Rows(await Client.EntriesAsync($"/v1/friends/{players[6].Id}")));
    }

    [Fact]
    public async Task Friends_of_equal_score_are_ordered_as_the_board_orders_them()
    {
        var players = new List<Registration>();
        // Same level and same score, so only the board's own tie-breaking can order the four.
        for (var i = 0; i < 4; i++) players.Add(await PlayerWithScoreAsync($"Tie{i}", 2, 500));
        foreach (var friend in players.Skip(1)) await Client.AddFriendAsync(players[0].Token, friend.FriendCode);
        var board = await Client.EntriesAsync("/v1/top");
        var friends = await Client.EntriesAsync($"/v1/friends/{players[0].Id}");
        // These four are the whole board, so the ranks must agree as well as the order. A friend
        // who was not added would show up as a missing row.
        Assert.Equal(board.Select(e => (e.Rank, e.Id)), friends.Select(e => (e.Rank, e.Id)));
    }

    [Fact]
    public async Task Adding_a_friend_answers_the_new_list_and_twice_is_once()
    {
        var players = await SevenAsync();
        await Client.AddFriendAsync(players[0].Token, players[1].FriendCode);
        var again = await Client.AddFriendAsync(players[0].Token, players[1].FriendCode);
        Assert.Equal(HttpStatusCode.OK, again.StatusCode);
        var list = await again.Content.ReadFromJsonAsync(ServerJsonContext.Default.EntryList);
        Assert.Equal(["P1", "P2"], list!.Entries.Select(e => e.Name));
    }

    /// <summary>
    /// The requests are functions because tokens and codes exist only once the test has registered
    /// its players. The unknown code switches to YYYYYYYY should P2 happen to hold ZZZZZZZZ, and
    /// the last case swaps a valid token's final character for an asterisk.
    /// </summary>
    public static TheoryData<string, Func<Registration[], (string? Token, string Code)>, HttpStatusCode> BadFriendRequests => new()
    {
        { "own code", p => (p[0].Token, p[0].FriendCode), HttpStatusCode.UnprocessableEntity },
        { "unknown code", p => (p[0].Token, "ZZZZZZZZ" == p[1].FriendCode ? "YYYYYYYY" : "ZZZZZZZZ"), HttpStatusCode.NotFound },
        { "malformed code", p => (p[0].Token, "not a code"), HttpStatusCode.UnprocessableEntity },
        { "the id instead of the code", p => (p[0].Token, p[1].Id), HttpStatusCode.UnprocessableEntity },
        { "no token", p => (null, p[1].FriendCode), HttpStatusCode.Unauthorized },
        { "another player's id as the token", p => (p[1].Id, p[2].FriendCode), HttpStatusCode.Unauthorized },
        { "a token with a character outside base64url", p => (p[0].Token[..^1] + '*', p[1].FriendCode), HttpStatusCode.Unauthorized },
    };

    [Theory]
    [MemberData(nameof(BadFriendRequests))]
    public async Task A_bad_friend_request_is_refused_and_adds_nobody(string what, Func<Registration[], (string? Token, string Code)> build, HttpStatusCode status)
    {
        var players = await SevenAsync();
        var (token, code) = build(players);
        var response = await Client.AddFriendAsync(token, code);
        // The case's description goes into the message, so a failure says which request was
        // answered wrongly.
        Assert.True(status == response.StatusCode, $"{what}: {response.StatusCode}");
        // A list includes its owner, so a single entry means no friends. P1 and P2 are checked
        // because the cases send P1's token or P2's id.
        foreach (var player in players.Take(2))
            Assert.Single(await Client.EntriesAsync($"/v1/friends/{player.Id}"));
    }

    [Fact]
    public async Task A_full_friends_list_takes_no_more()
    {
        var me = await Client.RegisterAsync("Popular");
        // Straight into Redis: registering a hundred friends through the routes would only be slower.
        var members = string.Join(' ', Enumerable.Range(0, ScoreBoard.MaxFriends).Select(i => $"{i:x16}"));
        // SADD answers with the number of members it added, so this also proves the set was empty
        // and the made-up ids distinct. They are 16 hex digits: 10 becomes 000000000000000a.
        Assert.Equal($":{ScoreBoard.MaxFriends}", Redis.Command($"SADD dg:friends:{me.Id} {members}"));
        // A really registered player, so the refusal below comes from the full list and not from
        // an unknown code.
        var one = await Client.RegisterAsync("OneTooMany");
        Assert.Equal(HttpStatusCode.UnprocessableEntity, (await Client.AddFriendAsync(me.Token, one.FriendCode)).StatusCode);
        Assert.Equal($":{ScoreBoard.MaxFriends}", Redis.Command($"SCARD dg:friends:{me.Id}"));
    }
}
