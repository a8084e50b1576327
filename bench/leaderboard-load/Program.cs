using System.Diagnostics;
using DoorGuard.LeaderboardLoad;
using StackExchange.Redis;

// Seeds the board, then measures in rounds, each round in slices and each slice running the four
// operations in turn (the order rotating), so that a burst of other work on the machine falls on all four:
// the server's PUT /v1/scores and GET /v1/around, and Redis's own ZADD and ZREVRANK on a sorted set of the
// same size, from this process with the same number of calls in flight. Bounded in count and in time.
var options = LoadOptions.Parse(args);
using var stop = new CancellationTokenSource(options.Limit);
var clock = Stopwatch.StartNew();

using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = options.Concurrency }) { BaseAddress = options.Server };
await using var redis = await ConnectionMultiplexer.ConnectAsync(options.Redis);
var db = redis.GetDatabase();
RedisKey bare = "bench:bare";

var startRss = ServerMemory.ResidentKib(options.ServerPid);
var players = new BoardPlayers(http, options.Players);
await players.SeedAsync(options.Concurrency, stop.Token);
// The bare set: the same members and a score each, so ZADD and ZREVRANK walk a skip list of the same size.
for (var from = 0; from < options.Players; from += 1000)
{
    var batch = Enumerable.Range(from, Math.Min(1000, options.Players - from))
        .Select(p => new SortedSetEntry(players.Id(p), p % 30000)).ToArray();
    await db.SortedSetAddAsync(bare, batch);
}
var seededRss = ServerMemory.ResidentKib(options.ServerPid);
Console.WriteLine($"seeded {options.Players} players in {clock.Elapsed.TotalSeconds:F1} s; {options.Concurrency} calls in flight, {options.Requests} calls per operation and round");

var operations = new (string Name, Func<int, int, Task> Call)[]
{
    ("PUT /v1/scores", (caller, _) => players.RaiseAsync(caller, options.Concurrency, stop.Token)),
    ("ZADD", (_, index) => db.SortedSetAddAsync(bare, players.Id(index % options.Players), 30000 + index)),
    ("GET /v1/around", (_, _) => players.AroundAsync(Random.Shared.Next(options.Players), stop.Token)),
    ("ZREVRANK", (_, _) => db.SortedSetRankAsync(bare, players.Id(Random.Shared.Next(options.Players)), Order.Descending)),
};
// One unmeasured pass: the JIT, the connection pools and Redis's script cache are warm before round 1.
foreach (var (_, call) in operations) await Latencies.MeasureAsync(options.Requests / 4, options.Concurrency, call, stop.Token);
const int Slices = 10;
var putRatios = new List<double>();
var aroundRatios = new List<double>();
var rss = new List<long>();
for (var round = 0; round < options.Rounds; round++)
{
    var times = operations.ToDictionary(o => o.Name, _ => new List<long>(options.Requests));
    for (var slice = 0; slice < Slices; slice++)
        for (var k = 0; k < operations.Length; k++)
        {
            var (name, call) = operations[(k + slice + round) % operations.Length];
            times[name].AddRange(await Latencies.MeasureAsync(options.Requests / Slices, options.Concurrency, call, stop.Token));
        }
    var p99 = times.ToDictionary(t => t.Key, t => Latencies.P99(t.Value));
    putRatios.Add(p99["PUT /v1/scores"] / p99["ZADD"]);
    aroundRatios.Add(p99["GET /v1/around"] / p99["ZREVRANK"]);
    rss.Add(ServerMemory.ResidentKib(options.ServerPid));
    Console.WriteLine($"round {round + 1}: p99 ms PUT {p99["PUT /v1/scores"]:F3} ZADD {p99["ZADD"]:F3} ratio {putRatios[^1]:F2}; " +
        $"around {p99["GET /v1/around"]:F3} ZREVRANK {p99["ZREVRANK"]:F3} ratio {aroundRatios[^1]:F2}; server RSS {rss[^1] / 1024} MiB");
}
await db.KeyDeleteAsync(bare);

static string Spread(List<double> values)
{
    var sorted = values.Order().ToList();
    return $"min {sorted[0]:F2}, median {sorted[(sorted.Count - 1) / 2]:F2}, max {sorted[^1]:F2}";
}
Console.WriteLine($"PUT /v1/scores p99 / ZADD p99: {Spread(putRatios)}");
Console.WriteLine($"GET /v1/around p99 / ZREVRANK p99: {Spread(aroundRatios)}");
Console.WriteLine($"server RSS: {startRss / 1024} MiB before seeding, {seededRss / 1024} MiB seeded, " +
    $"{rss[0] / 1024} MiB after round 1, {rss[^1] / 1024} MiB after round {rss.Count} (rounds: min {rss.Min() / 1024}, max {rss.Max() / 1024} MiB)");
Console.WriteLine($"done in {clock.Elapsed.TotalSeconds:F1} s");
