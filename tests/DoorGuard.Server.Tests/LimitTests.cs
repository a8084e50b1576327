/*
 * Tests the two limits a caller can run into: the size of a body and the number of requests per
 * client address. The size tests use the server from BoardTest, while the rate test starts a
 * second, stricter one over the same Redis.
 */
using System.Net;
using System.Text;
using Xunit.Abstractions;

namespace DoorGuard.Server.Tests;

public sealed class LimitTests(RedisProcess redis, ITestOutputHelper output) : BoardTest(redis, output)
{
    [Theory]
    [InlineData("/v1/players", "POST")]
    [InlineData("/v1/scores", "PUT")]
    [InlineData("/v1/friends", "POST")]
    public async Task A_body_over_four_kibibytes_is_413_and_stores_nothing(string path, string method)
    {
        var player = await Client.RegisterAsync("Sender");
        using var http = new HttpClient { BaseAddress = Server.Address };
        // The padding alone fills the limit, so the JSON around it pushes the body over. That JSON
        // carries the fields of all three routes, leaving size as the reason for refusal.
        var padding = new string(' ', LeaderboardApp.MaxBodyBytes);
        var request = new HttpRequestMessage(new HttpMethod(method), path)
        {
            Content = new StringContent($$"""{"name":"Big","level":1,"totalScore":10,"code":"{{player.FriendCode}}"{{padding}}}""", Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new("Bearer", player.Token);
        var response = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        // Sender alone, still at 0, shows that neither the player "Big" nor the score of 10 was
        // stored.
        Assert.Equal([(1L, "Sender", 0, 0L)], Rows(await Client.EntriesAsync("/v1/top")));
    }

    [Fact]
    public async Task A_body_just_under_the_limit_is_read()
    {
        // {"name":"Padded"} is 17 characters, so the body ends 23 bytes short of the limit.
        var padding = new string(' ', LeaderboardApp.MaxBodyBytes - 40);
        var response = await Client.PostPlayerAsync($$"""{"name":"Padded"{{padding}}}""");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    [Fact]
    public async Task Each_client_address_has_its_own_rate_limit()
    {
        // Three permits in a 60 second window: five quick calls give three 200s and two 429s, with
        // the window too long to roll over in between.
        await using var strict = await RunningServer.StartAsync(Redis, Output, "--RateLimit:Permits", "3", "--RateLimit:WindowSeconds", "60");
        var greedy = strict.Client("127.0.0.2");
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 5; i++) statuses.Add((await greedy.GetAsync("/v1/top")).StatusCode);
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], statuses);
        var refused = await greedy.GetAsync("/v1/top");
        Assert.Equal("application/problem+json", refused.Content.Headers.ContentType?.MediaType);
        // The wait must be at least a second and no longer than the window itself.
        Assert.InRange(int.Parse(refused.Headers.GetValues("Retry-After").Single()), 1, 60);
        Assert.Equal(HttpStatusCode.OK, (await strict.Client("127.0.0.3").GetAsync("/v1/top")).StatusCode);
    }
}
