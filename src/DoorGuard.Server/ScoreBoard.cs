using StackExchange.Redis;

namespace DoorGuard.Server;

/// <summary>The board's reads and writes, each one script call to Redis; the service keeps nothing itself.</summary>
public sealed class ScoreBoard(IConnectionMultiplexer redis)
{
    public const int MaxFriends = 100;
    private const int RegisterTries = 5;

    private IDatabase Db => redis.GetDatabase();

    public async Task<Registration> RegisterAsync(string name)
    {
        // A clash of 64-bit ids or 40-bit codes is rare; a fresh draw settles it.
        for (var attempt = 0; attempt < RegisterTries; attempt++)
        {
            var id = PlayerId.New();
            var code = FriendCode.New();
            var (token, hash) = PlayerToken.Issue(id);
            var stored = await Db.ScriptEvaluateAsync(BoardScripts.Register,
                [BoardKeys.Names, BoardKeys.Levels, BoardKeys.Board, BoardKeys.Tokens, BoardKeys.Codes],
                [id, name, hash, code]);
            if ((int)stored == 1) return new Registration(id, token, code);
        }
        throw new InvalidOperationException($"no free player id or friend code after {RegisterTries} draws");
    }

    /// <summary>The player whose token the header carries, or null for a missing, malformed or forged one.</summary>
    public async Task<string?> AuthenticateAsync(string? authorization)
    {
        if (PlayerToken.Read(authorization) is not var (id, hash)) return null;
        var stored = (byte[]?)await Db.HashGetAsync(BoardKeys.Tokens, id);
        return PlayerToken.Matches(hash, stored) ? id : null;
    }

    public async Task<SubmitResult> SubmitAsync(string id, int level, long totalScore)
    {
        var reply = (RedisResult[])(await Db.ScriptEvaluateAsync(BoardScripts.Submit,
            [BoardKeys.Board, BoardKeys.Levels, BoardKeys.Names], [id, level, totalScore]))!;
        return (int)reply[0] switch
        {
            1 => new SubmitResult(SubmitOutcome.Kept, new LeaderboardEntry((long)reply[1] + 1, id, (string)reply[2]!, level, totalScore)),
            0 => new SubmitResult(SubmitOutcome.Falling, new LeaderboardEntry(0, id, "", (int)reply[1], (long)reply[2])),
            _ => new SubmitResult(SubmitOutcome.UnknownPlayer, new LeaderboardEntry(0, id, "", 0, 0)),
        };
    }

    public async Task<EntryList> TopAsync(int count) =>
        Ranked(await Db.ScriptEvaluateAsync(BoardScripts.Top, ListKeys, [count]));

    /// <summary>Null for an unknown player.</summary>
    public async Task<EntryList?> AroundAsync(string id, int count)
    {
        var reply = await Db.ScriptEvaluateAsync(BoardScripts.Around, ListKeys, [id, count]);
        return reply.IsNull ? null : Ranked(reply);
    }

    /// <summary>The player and the friends they added, ranked among themselves; null for an unknown player.</summary>
    public async Task<EntryList?> FriendsAsync(string id)
    {
        var reply = await Db.ScriptEvaluateAsync(BoardScripts.Friends, [.. ListKeys, BoardKeys.Friends(id)], [id]);
        if (reply.IsNull) return null;
        // The board's own order: score down, then id down, as ZREVRANGE breaks ties.
        var rows = Ranked(reply).Entries
            .OrderByDescending(e => e.TotalScore).ThenByDescending(e => e.Id, StringComparer.Ordinal)
            .Select((e, i) => e with { Rank = i + 1 });
        return new EntryList([.. rows]);
    }

    public async Task<AddFriendOutcome> AddFriendAsync(string id, string code)
    {
        var reply = (RedisResult[])(await Db.ScriptEvaluateAsync(BoardScripts.AddFriend,
            [BoardKeys.Codes, BoardKeys.Friends(id)], [id, code, MaxFriends]))!;
        return (int)reply[0] switch
        {
            1 => AddFriendOutcome.Added,
            -1 => AddFriendOutcome.UnknownCode,
            -2 => AddFriendOutcome.OwnCode,
            _ => AddFriendOutcome.ListFull,
        };
    }

    private static readonly RedisKey[] ListKeys = [BoardKeys.Board, BoardKeys.Names, BoardKeys.Levels];

    // {from, id, score, name, level, ...} as rows ranked from+1 on.
    private static EntryList Ranked(RedisResult reply)
    {
        var flat = (RedisResult[])reply!;
        var from = (long)flat[0];
        var entries = new LeaderboardEntry[(flat.Length - 1) / 4];
        for (var i = 0; i < entries.Length; i++)
        {
            var at = 1 + 4 * i;
            entries[i] = new LeaderboardEntry(from + i + 1, (string)flat[at]!, (string)flat[at + 2]!,
                (int)flat[at + 3], (long)(double)flat[at + 1]);
        }
        return new EntryList(entries);
    }
}
