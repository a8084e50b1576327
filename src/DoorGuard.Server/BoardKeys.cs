using StackExchange.Redis;

namespace DoorGuard.Server;

/// <summary>
/// Where the board lives in Redis. The sorted set ranks ids by total score; names, levels, token hashes
/// and friend codes are one hash each, so a list of a hundred rows is one script call.
/// </summary>
public static class BoardKeys
{
    public static readonly RedisKey Board = "dg:board";
    public static readonly RedisKey Names = "dg:names";
    public static readonly RedisKey Levels = "dg:levels";
    public static readonly RedisKey Tokens = "dg:tokens";
    public static readonly RedisKey Codes = "dg:codes";

    public static RedisKey Friends(string id) => $"dg:friends:{id}";
}
