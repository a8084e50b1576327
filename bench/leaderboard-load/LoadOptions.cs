/*
 * Turns name and value pairs into one checked record: the pairs go into a dictionary, each option
 * is looked up there, and a missing address or an out-of-range number throws before a record
 * exists.
 */
namespace DoorGuard.LeaderboardLoad;

/// <summary>The load's size and bounds, from "--name value" pairs.</summary>
public sealed record LoadOptions(Uri Server, string Redis, int ServerPid, int Players, int Rounds, int Requests, int Concurrency, TimeSpan Limit)
{
    public static LoadOptions Parse(string[] args)
    {
        var given = new Dictionary<string, string>();
        // The last of two equal names wins, and a final name with no value after it is not read.
        for (var i = 0; i + 1 < args.Length; i += 2) given[args[i]] = args[i + 1];
        string Need(string name) => given.TryGetValue(name, out var value) ? value : throw new ArgumentException($"{name} is needed");
        int Number(string name, int fallback, int most, int least = 1)
        {
            var value = given.TryGetValue(name, out var text) ? int.Parse(text) : fallback;
            return value >= least && value <= most ? value : throw new ArgumentException($"{name} is {least}..{most}");
        }
        var server = new Uri(Need("--server"));
        // Load only ever goes to this machine.
        if (!server.IsLoopback) throw new ArgumentException("--server must be a loopback address");
        var redis = Need("--redis");
        if (!redis.StartsWith("127.", StringComparison.Ordinal) && !redis.StartsWith("localhost:", StringComparison.Ordinal))
            throw new ArgumentException("--redis must be a loopback address");
        // The cap of 256 callers equals the length of the cursor array in BoardPlayers, which
        // caller numbers index. At least 100 requests leave 10 calls for each of a round's ten
        // slices.
        return new LoadOptions(server, redis, Number("--server-pid", 1, int.MaxValue),
            Number("--players", 100_000, 100_000), Number("--rounds", 5, 20), Number("--requests", 20_000, 200_000, least: 100),
            Number("--concurrency", 32, 256), TimeSpan.FromSeconds(Number("--seconds", 300, 900)));
    }
}
