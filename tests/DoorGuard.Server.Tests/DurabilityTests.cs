/*
 * Checks that acknowledged scores outlive a killed Redis, and that a running server recovers when
 * Redis returns. Each test gets its own RedisProcess, whose Kill and Start keep the same folder
 * and port, so the restarted process reads back what the killed one had written.
 */
using System.Net;
using Xunit.Abstractions;

namespace DoorGuard.Server.Tests;

/// <summary>Its own Redis, since these stop it.</summary>
public sealed class DurabilityTests(ITestOutputHelper output) : IDisposable
{
    private readonly RedisProcess _redis = new();

    [Fact]
    public async Task A_crash_of_Redis_and_a_restart_of_the_server_lose_no_score()
    {
        string[] expected;
        await using (var server = await RunningServer.StartAsync(_redis, output))
        {
            var client = server.Client();
            for (var i = 1; i <= 20; i++)
            {
                var player = await client.RegisterAsync($"Keeper {i}");
                Assert.Equal(HttpStatusCode.OK, (await client.PutScoreAsync(player.Token, i, 250L * i)).StatusCode);
            }
            // Taken while the first server still runs. Player i scores 250 times i, so Keeper 20
            // leads with 5000, and no ties blur the order.
            expected = [.. (await client.EntriesAsync("/v1/top?count=100")).Select(e => $"{e.Rank} {e.Id} {e.Name} {e.Level} {e.TotalScore}")];
        }
        // The first server is already disposed here, so the second one can get the scores only
        // from Redis's files.
        _redis.Kill();
        _redis.Start();
        await using (var server = await RunningServer.StartAsync(_redis, output))
        {
            var after = await server.Client().EntriesAsync("/v1/top?count=100");
            Assert.Equal(expected, after.Select(e => $"{e.Rank} {e.Id} {e.Name} {e.Level} {e.TotalScore}"));
        }
    }

    [Fact]
    public async Task While_Redis_is_away_the_server_answers_503_and_takes_the_score_once_it_is_back()
    {
        // One server lives through the whole outage and has to reconnect without being restarted.
        await using var server = await RunningServer.StartAsync(_redis, output);
        var client = server.Client();
        var player = await client.RegisterAsync("Patient");
        _redis.Kill();
        var away = await client.PutScoreAsync(player.Token, 3, 700);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, away.StatusCode);
        Assert.Equal("application/problem+json", away.Content.Headers.ContentType?.MediaType);
        _redis.Start();
        // Reconnecting takes time, so a 503 is retried for up to 15 seconds; any other status ends
        // the loop at once.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        HttpStatusCode status;
        do
        {
            await Task.Delay(200);
            status = (await client.PutScoreAsync(player.Token, 3, 700)).StatusCode;
        } while (status == HttpStatusCode.ServiceUnavailable && DateTime.UtcNow < deadline);
        Assert.Equal(HttpStatusCode.OK, status);
        // However many attempts were made, the score is 700 and not a sum.
        Assert.Equal([(1L, "Patient", 3, 700L)], (await client.EntriesAsync("/v1/top")).Select(e => (e.Rank, e.Name, e.Level, e.TotalScore)));
    }

    public void Dispose() => _redis.Dispose();
}
