/*
 * Gives derived test classes an emptied Redis, a server and a client for it. xUnit builds a new
 * instance for each test and awaits InitializeAsync before the test body, so Server and Client can
 * be used in test methods but not in a constructor.
 */
using Xunit.Abstractions;

namespace DoorGuard.Server.Tests;

/// <summary>Each test starts on an empty board with its own server over the shared Redis.</summary>
[Collection(RedisCollection.Name)]
public abstract class BoardTest(RedisProcess redis, ITestOutputHelper output) : IAsyncLifetime
{
    private RunningServer? _server;

    protected RedisProcess Redis { get; } = redis;
    protected ITestOutputHelper Output { get; } = output;
    protected RunningServer Server => _server!;
    protected BoardClient Client { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        // Flushed before the server starts, so that server never meets keys left by an earlier
        // test.
        Assert.Equal("+OK", Redis.Command("FLUSHALL"));
        _server = await RunningServer.StartAsync(Redis, Output);
        Client = _server.Client();
    }

    public async Task DisposeAsync()
    {
        // Still null if the flush or the server's start failed.
        if (_server is not null) await _server.DisposeAsync();
    }

    protected async Task<Registration> PlayerWithScoreAsync(string name, int level, long totalScore)
    {
        var player = await Client.RegisterAsync(name);
        var response = await Client.PutScoreAsync(player.Token, level, totalScore);
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        return player;
    }

    protected static IEnumerable<(long, string, int, long)> Rows(IEnumerable<LeaderboardEntry> entries) =>
        entries.Select(e => (e.Rank, e.Name, e.Level, e.TotalScore));
}
