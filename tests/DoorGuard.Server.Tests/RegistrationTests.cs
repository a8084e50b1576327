/*
 * Tests what registration accepts, what it hands out and what it leaves in Redis. Names are
 * checked through the public board, since a new player appears there at once with level 0 and
 * score 0. The token test reads Redis directly, because no route would show what is stored.
 */
using System.Net;
using System.Net.Http.Json;
using Xunit.Abstractions;

namespace DoorGuard.Server.Tests;

public sealed class RegistrationTests(RedisProcess redis, ITestOutputHelper output) : BoardTest(redis, output)
{
    /// <summary>
    /// The last name is exactly 16 characters, the longest accepted here; one of 17 is refused in
    /// the next test.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("Вася Пупкин")]
    [InlineData("Anna-Maria_1999")]
    [InlineData("Zoë Ølstrøm")]
    [InlineData("Ёжик_в_тумане 42")]
    [InlineData("sixteen chars 16")]
    public async Task A_fair_name_is_registered_and_shown_as_typed(string name)
    {
        var player = await Client.RegisterAsync(name);
        var top = await Client.EntriesAsync("/v1/top");
        Assert.Equal([(1L, player.Id, name, 0, 0L)], top.Select(e => (e.Rank, e.Id, e.Name, e.Level, e.TotalScore)));
    }

    /// <summary>
    /// Each body is readable JSON, so the answer is 422 for the name and not 400. In the raw
    /// literal \t reaches the server as a JSON escape and becomes a tab only when parsed.
    /// </summary>
    [Theory]
    [InlineData("""{"name":""}""")]
    [InlineData("""{}""")]
    [InlineData("""{"name":"seventeen chars 1"}""")]
    [InlineData("""{"name":" Lead"}""")]
    [InlineData("""{"name":"Trail "}""")]
    [InlineData("""{"name":"a<b>"}""")]
    [InlineData("""{"name":"tab\there"}""")]
    [InlineData("""{"name":"名前"}""")]
    [InlineData("""{"name":"Ελένη"}""")]
    [InlineData("""{"name":"smile 😀"}""")]
    public async Task Any_other_name_is_refused_and_nobody_is_registered(string body)
    {
        var response = await Client.PostPlayerAsync(body);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, response.StatusCode);
        Assert.Equal("application/problem+json", response.Content.Headers.ContentType?.MediaType);
        // Registering alone puts a player on the board, so an empty board means nobody was
        // registered.
        Assert.Empty(await Client.EntriesAsync("/v1/top"));
    }

    [Fact]
    public async Task Two_players_get_distinct_ids_tokens_and_friend_codes_apart_from_their_ids()
    {
        var first = await Client.RegisterAsync("One");
        var second = await Client.RegisterAsync("Two");
        Assert.NotEqual(first.Id, second.Id);
        Assert.NotEqual(first.Token, second.Token);
        Assert.NotEqual(first.FriendCode, second.FriendCode);
        // Otherwise a friend code could be read off the id, which the lists show to everyone.
        Assert.DoesNotContain(first.FriendCode, first.Id, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task Redis_holds_the_tokens_hash_and_never_the_token()
    {
        var player = await Client.RegisterAsync("Secret");
        // The secret is what follows the first dot, in base64url: "ab.cd" would give "cd".
        var encoded = player.Token[(player.Token.IndexOf('.') + 1)..];
        var secret = System.Buffers.Text.Base64Url.DecodeFromChars(encoded);
        using var redis = await StackExchange.Redis.ConnectionMultiplexer.ConnectAsync(Redis.Address);
        var db = redis.GetDatabase();
        // The hash is taken over the decoded bytes, not over the token's text.
        Assert.Equal(System.Security.Cryptography.SHA256.HashData(secret), (byte[]?)await db.HashGetAsync("dg:tokens", player.Id));
        var everything = new List<byte[]>();
        // Collects hash fields and values and sorted set members from all keys. A key of another
        // type throws, so new kinds of data cannot go unread while the test still passes.
        foreach (var key in redis.GetServer(Redis.Address).Keys())
            everything.AddRange((await db.KeyTypeAsync(key)) switch
            {
                StackExchange.Redis.RedisType.Hash => (await db.HashGetAllAsync(key)).SelectMany(e => new[] { (byte[])e.Name!, (byte[])e.Value! }),
                StackExchange.Redis.RedisType.SortedSet => (await db.SortedSetRangeByRankAsync(key)).Select(v => (byte[])v!),
                var other => throw new InvalidOperationException($"{key} is a {other}, which this test does not read"),
            });
        // Without this, a scan that found nothing would pass the next check.
        Assert.NotEmpty(everything);
        // Looks for the secret anywhere inside a value, both as raw bytes and as base64url text.
        Assert.DoesNotContain(everything, value => value.AsSpan().IndexOf(secret) >= 0
            || value.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(encoded)) >= 0);
    }

    /// <summary>
    /// Broken JSON and a name of the wrong type both fail while the body is being read, before the
    /// name rules that answer 422.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"name": 5}""")]
    public async Task An_unreadable_body_is_a_400_problem_without_a_trace(string body)
    {
        var response = await Client.PostPlayerAsync(body);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        var text = await response.Content.ReadAsStringAsync();
        Assert.Equal(400, (await response.Content.ReadFromJsonAsync<Microsoft.AspNetCore.Mvc.ProblemDetails>())!.Status);
        // Lines of a .NET stack trace contain " at ", so its absence shows that none leaked into
        // the answer.
        Assert.DoesNotContain(" at ", text, StringComparison.Ordinal);
    }
}
