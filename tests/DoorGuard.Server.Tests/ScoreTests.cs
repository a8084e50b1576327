/*
 * Sends scores to a running server over HTTP and checks which it accepts, whose row a token
 * changes and what the top list shows afterwards. The tests register players through the base
 * class's helpers, submit with a player's token and compare status codes and rows. After a refusal
 * the list is read again, because the status alone would not show that the stored rows survived.
 * Expected ranks are absolute, so a test needs a board that holds no rows but its own.
 */
using System.Net;
using System.Net.Http.Json;
using Xunit.Abstractions;

namespace DoorGuard.Server.Tests;

public sealed class ScoreTests(RedisProcess redis, ITestOutputHelper output) : BoardTest(redis, output)
{
    [Fact]
    public async Task Two_players_who_submit_are_listed_in_order_of_total_score()
    {
        // The lower total goes in first and has the higher level (3 against 2), so neither order
        // of arrival nor order by level would give the expected list.
        var low = await PlayerWithScoreAsync("Low", 3, 500);
        var high = await PlayerWithScoreAsync("High", 2, 590);
        var top = await Client.EntriesAsync("/v1/top?count=10");
        Assert.Equal([(1L, high.Id, "High", 2, 590L), (2L, low.Id, "Low", 3, 500L)],
            top.Select(e => (e.Rank, e.Id, e.Name, e.Level, e.TotalScore)));
    }

    [Fact]
    public async Task A_submission_answers_the_players_own_row()
    {
        // With 2900 already stored, the 1000 sent below must come back as rank 2; an answer that
        // took the player's row alone would say 1.
        await PlayerWithScoreAsync("Ahead", 10, 2900);
        var player = await Client.RegisterAsync("Me");
        var response = await Client.PutScoreAsync(player.Token, 4, 1000);
        var entry = await response.Content.ReadFromJsonAsync(ServerJsonContext.Default.LeaderboardEntry);
        Assert.Equal(new LeaderboardEntry(2, player.Id, "Me", 4, 1000), entry);
    }

    [Fact]
    public async Task The_best_is_kept_and_sending_it_again_is_harmless()
    {
        var player = await PlayerWithScoreAsync("Best", 5, 1200);
        // Stored is 1200: a lower total (1100) is refused, an equal one is accepted. A client that
        // lost the answer can therefore send the same score again.
        Assert.Equal(HttpStatusCode.UnprocessableEntity, (await Client.PutScoreAsync(player.Token, 5, 1100)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Client.PutScoreAsync(player.Token, 5, 1200)).StatusCode);
        Assert.Equal([(1L, "Best", 5, 1200L)], Rows(await Client.EntriesAsync("/v1/top")));
        // A higher total replaces the level and the total together, still in one row for the
        // player.
        Assert.Equal(HttpStatusCode.OK, (await Client.PutScoreAsync(player.Token, 6, 1500)).StatusCode);
        Assert.Equal([(1L, "Best", 6, 1500L)], Rows(await Client.EntriesAsync("/v1/top")));
    }

    // Stored before each case: level 5 with 1000.
    [Theory]
    [InlineData("""{"level":0,"totalScore":0}""")]
    [InlineData("""{"level":-3,"totalScore":1000}""")]
    [InlineData("""{"level":101,"totalScore":1000}""")]
    [InlineData("""{"level":5,"totalScore":1501}""")]
    [InlineData("""{"level":100,"totalScore":30001}""")]
    [InlineData("""{"level":6,"totalScore":-1}""")]
    [InlineData("""{"level":6,"totalScore":999}""")]
    [InlineData("""{"level":4,"totalScore":1100}""")]
    [InlineData("""{"level":6}""")]
    [InlineData("""{"totalScore":1200}""")]
    [InlineData("""{"level":7,"totalScore":9007199254740993}""")]
    public async Task A_score_that_cannot_be_true_is_refused_and_the_stored_one_stays(string body)
    {
        // The bodies break different limits. The cap is 300 a level, so level 5 allows 1500 and
        // 1501 is one too many. Level 6 with 999 falls below the stored total, and level 4 with
        // 1100 fits its cap of 1200 but falls below the stored level. A missing field gets the
        // same 422 as a bad value.
        var player = await PlayerWithScoreAsync("Honest", 5, 1000);
        var response = await Client.PutScoreAsync(player.Token, body);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, response.StatusCode);
        // MediaType leaves out parameters, so a charset in the header does not matter here.
        Assert.Equal("application/problem+json", response.Content.Headers.ContentType?.MediaType);
        Assert.Equal([(1L, "Honest", 5, 1000L)], Rows(await Client.EntriesAsync("/v1/top")));
    }

    [Fact]
    public async Task The_most_a_level_can_give_is_accepted()
    {
        // The player has no stored score, so this also shows that a first submission may start at
        // the top level. 30000 is 100 × 300, one less than the refused 30001.
        var player = await Client.RegisterAsync("Perfect");
        Assert.Equal(HttpStatusCode.OK, (await Client.PutScoreAsync(player.Token, 100, 30000)).StatusCode);
        Assert.Equal([(1L, "Perfect", 100, 30000L)], Rows(await Client.EntriesAsync("/v1/top")));
    }

    /// <summary>
    /// The order matters: a character's index is its six-bit value, which the forging below relies
    /// on when it takes the next one.
    /// </summary>
    private const string Base64UrlAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";

    /// <summary>
    /// Each case is a name for the failure message and a function, since ids and tokens exist only
    /// after the test has registered its two players. A null result stands for no token. In the
    /// dropped-bit case the last character's two low bits are zero, so its index is at most 60 and
    /// adding 1 stays inside the alphabet.
    /// </summary>
    public static TheoryData<string, Func<Registration, Registration, string?>> ForgedTokens => new()
    {
        { "no header", (_, _) => null },
        { "no secret", (victim, _) => victim.Id },
        { "a made-up secret", (victim, _) => $"{victim.Id}.{System.Buffers.Text.Base64Url.EncodeToString(new byte[32])}" },
        { "one character changed", (victim, _) => victim.Token[..^1] + (victim.Token[^1] == 'A' ? 'B' : 'A') },
        // The last character of 32 bytes carries four bits; the next letter up sets one of the two it drops.
        { "a dropped bit set in the last character", (victim, _) => victim.Token[..^1] + Base64UrlAlphabet[Base64UrlAlphabet.IndexOf(victim.Token[^1]) + 1] },
        { "a character outside base64url", (victim, _) => victim.Token[..^1] + '*' },
        { "the secret padded", (victim, _) => victim.Token + "=" },
        { "the victim's id with the attacker's secret", (victim, attacker) => victim.Id + attacker.Token[attacker.Token.IndexOf('.')..] },
        { "an unknown id with a secret", (_, attacker) => "0123456789abcdef" + attacker.Token[attacker.Token.IndexOf('.')..] },
        { "a short secret", (victim, _) => $"{victim.Id}.AAAA" },
        // 43 characters hold 256 bits and two spare ones; a "B" at the end sets a spare bit.
        { "a secret with stray bits at its end", (victim, _) => $"{victim.Id}.{new string('A', 42)}B" },
        { "garbage", (_, _) => "%%%" },
    };

    [Theory]
    [MemberData(nameof(ForgedTokens))]
    public async Task A_forged_token_is_401_and_changes_nothing(string what, Func<Registration, Registration, string?> forge)
    {
        // Both players have rows, so a forged token that mixes their parts would show up whichever
        // of the two it changed.
        var victim = await PlayerWithScoreAsync("Victim", 2, 300);
        var attacker = await PlayerWithScoreAsync("Attacker", 1, 100);
        // 15000 is exactly 50 × 300 and beats both stored scores, so the token is the only ground
        // for refusal.
        var response = await Client.PutScoreAsync(forge(victim, attacker), 50, 15000);
        // Assert.True is used for its message, which names the failing case; Single below also
        // demands exactly one challenge.
        Assert.True(response.StatusCode == HttpStatusCode.Unauthorized, $"{what}: {response.StatusCode}");
        Assert.Equal("Bearer", response.Headers.WwwAuthenticate.Single().Scheme);
        Assert.Equal([(1L, "Victim", 2, 300L), (2L, "Attacker", 1, 100L)], Rows(await Client.EntriesAsync("/v1/top")));
    }

    [Fact]
    public async Task A_token_only_ever_changes_its_own_player()
    {
        var first = await PlayerWithScoreAsync("First", 2, 400);
        var second = await PlayerWithScoreAsync("Second", 1, 200);
        // 800 overtakes the first player's 400, so the order flips while the first row keeps its
        // level and total.
        Assert.Equal(HttpStatusCode.OK, (await Client.PutScoreAsync(second.Token, 3, 800)).StatusCode);
        var top = await Client.EntriesAsync("/v1/top");
        Assert.Equal([(second.Id, 3, 800L), (first.Id, 2, 400L)], top.Select(e => (e.Id, e.Level, e.TotalScore)));
    }
}
