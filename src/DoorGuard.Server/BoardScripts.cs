namespace DoorGuard.Server;

/// <summary>
/// The board's Lua scripts: each check and its write run as one step inside Redis, so two copies of the
/// service cannot interleave a read and a write of the same player.
/// </summary>
public static class BoardScripts
{
    /// <summary>KEYS names, levels, board, tokens, codes; ARGV id, name, token hash, friend code. 0 when the id or code is taken.</summary>
    public const string Register = """
        if redis.call('HEXISTS', KEYS[1], ARGV[1]) == 1 then return 0 end
        if redis.call('HSETNX', KEYS[5], ARGV[4], ARGV[1]) == 0 then return 0 end
        redis.call('HSET', KEYS[1], ARGV[1], ARGV[2])
        redis.call('HSET', KEYS[2], ARGV[1], 0)
        redis.call('HSET', KEYS[4], ARGV[1], ARGV[3])
        redis.call('ZADD', KEYS[3], 0, ARGV[1])
        return 1
        """;

    /// <summary>
    /// KEYS board, levels, names; ARGV id, level, total score. {1, rank, name} when kept, {0, level, score}
    /// when either would fall, {-1} for an unknown player.
    /// </summary>
    public const string Submit = """
        local level = redis.call('HGET', KEYS[2], ARGV[1])
        if not level then return {-1} end
        level = tonumber(level)
        local score = tonumber(redis.call('ZSCORE', KEYS[1], ARGV[1]))
        local newLevel, newScore = tonumber(ARGV[2]), tonumber(ARGV[3])
        if newLevel < level or newScore < score then return {0, level, score} end
        redis.call('HSET', KEYS[2], ARGV[1], newLevel)
        redis.call('ZADD', KEYS[1], newScore, ARGV[1])
        return {1, redis.call('ZREVRANK', KEYS[1], ARGV[1]), redis.call('HGET', KEYS[3], ARGV[1])}
        """;

    // Rows from..to of the board (0-based, best first) as {from, id, score, name, level, ...}.
    private const string Rows = """
        local function rows(from, to)
          local out = {from}
          local ids = redis.call('ZREVRANGE', KEYS[1], from, to, 'WITHSCORES')
          for i = 1, #ids, 2 do
            out[#out + 1] = ids[i]
            out[#out + 1] = ids[i + 1]
            out[#out + 1] = redis.call('HGET', KEYS[2], ids[i]) or ''
            out[#out + 1] = redis.call('HGET', KEYS[3], ids[i]) or '0'
          end
          return out
        end

        """;

    /// <summary>KEYS board, names, levels; ARGV count.</summary>
    public const string Top = Rows + "return rows(0, tonumber(ARGV[1]) - 1)";

    /// <summary>KEYS board, names, levels; ARGV id, count. Nil for an unknown player; near either end the window slides to stay full.</summary>
    public const string Around = Rows + """
        local rank = redis.call('ZREVRANK', KEYS[1], ARGV[1])
        if not rank then return false end
        local count = tonumber(ARGV[2])
        local size = redis.call('ZCARD', KEYS[1])
        local from = math.max(0, math.min(rank - math.floor((count - 1) / 2), size - count))
        return rows(from, from + count - 1)
        """;

    /// <summary>KEYS board, names, levels, friends of the player; ARGV id. The player and their friends, unsorted, or nil for an unknown player.</summary>
    public const string Friends = """
        if redis.call('HEXISTS', KEYS[2], ARGV[1]) == 0 then return false end
        local ids = redis.call('SMEMBERS', KEYS[4])
        ids[#ids + 1] = ARGV[1]
        local out = {0}
        for _, id in ipairs(ids) do
          local score = redis.call('ZSCORE', KEYS[1], id)
          if score then
            out[#out + 1] = id
            out[#out + 1] = score
            out[#out + 1] = redis.call('HGET', KEYS[2], id) or ''
            out[#out + 1] = redis.call('HGET', KEYS[3], id) or '0'
          end
        end
        return out
        """;

    /// <summary>
    /// KEYS codes, friends of the player; ARGV id, code, most friends. {1} when added or already there,
    /// {-1} for an unknown code, {-2} for the player's own code, {-3} when the list is full.
    /// </summary>
    public const string AddFriend = """
        local friend = redis.call('HGET', KEYS[1], ARGV[2])
        if not friend then return {-1} end
        if friend == ARGV[1] then return {-2} end
        if redis.call('SISMEMBER', KEYS[2], friend) == 0 and redis.call('SCARD', KEYS[2]) >= tonumber(ARGV[3]) then return {-3} end
        redis.call('SADD', KEYS[2], friend)
        return {1}
        """;
}
