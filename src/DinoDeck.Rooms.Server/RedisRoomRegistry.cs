using StackExchange.Redis;

namespace DinoDeck.Rooms.Server;

/// <summary>
/// The rooms shared by every hub node of a deployment, in Redis. Each change is one Lua script, which Redis runs
/// alone, so two nodes can never hand out one code twice or seat a sixth player. A room's keys share a hash tag,
/// so they stay on one shard of a cluster, and they expire a day after their last change, so a room whose node
/// died with it does not live for ever.
/// </summary>
public sealed class RedisRoomRegistry(IConnectionMultiplexer redis) : IRoomRegistry
{
    private const int LifetimeSeconds = 24 * 60 * 60;

    private const string CreateScript = """
        if redis.call('EXISTS', KEYS[1]) == 1 then return -1 end
        redis.call('HSET', KEYS[1], 'max', ARGV[1], 'next', 1, 'started', 0, 'winner', -1)
        redis.call('HSET', KEYS[2], '1', ARGV[2])
        redis.call('EXPIRE', KEYS[1], ARGV[3])
        redis.call('EXPIRE', KEYS[2], ARGV[3])
        return 1
        """;

    private const string JoinScript = """
        if redis.call('EXISTS', KEYS[1]) == 0 then return {-1} end
        if redis.call('HGET', KEYS[1], 'started') == '1' then return {-3} end
        if redis.call('HLEN', KEYS[2]) >= tonumber(redis.call('HGET', KEYS[1], 'max')) then return {-2} end
        local actor = redis.call('HINCRBY', KEYS[1], 'next', 1)
        redis.call('HSET', KEYS[2], tostring(actor), ARGV[1])
        redis.call('EXPIRE', KEYS[1], ARGV[2])
        redis.call('EXPIRE', KEYS[2], ARGV[2])
        return {actor, unpack(redis.call('HKEYS', KEYS[2]))}
        """;

    private const string LeaveScript = """
        redis.call('HDEL', KEYS[2], ARGV[1])
        if redis.call('HLEN', KEYS[2]) == 0 then
          redis.call('DEL', KEYS[1], KEYS[2], KEYS[3])
          return {}
        end
        return redis.call('HKEYS', KEYS[2])
        """;

    private const string StartScript = """
        if redis.call('EXISTS', KEYS[1]) == 1 then redis.call('HSET', KEYS[1], 'started', 1, 'winner', -1) end
        return 0
        """;

    private const string ClaimWinnerScript = """
        local winner = redis.call('HGET', KEYS[1], 'winner')
        if winner == false then return tonumber(ARGV[1]) end
        if winner == '-1' then
          redis.call('HSET', KEYS[1], 'winner', ARGV[1])
          return tonumber(ARGV[1])
        end
        return tonumber(winner)
        """;

    private readonly IDatabase _db = redis.GetDatabase();

    public async Task<Seat> CreateAsync(string code, int maxPlayers, string connectionId)
    {
        var created = (int)await _db.ScriptEvaluateAsync(CreateScript, Keys(code), [maxPlayers, connectionId, LifetimeSeconds]);
        return created == 1 ? new Seat(null, 1, [1]) : Seat.Refused(RoomRefusal.CodeTaken);
    }

    public async Task<Seat> JoinAsync(string code, string connectionId)
    {
        var reply = (int[])(await _db.ScriptEvaluateAsync(JoinScript, Keys(code), [connectionId, LifetimeSeconds]))!;
        return reply[0] switch
        {
            -1 => Seat.Refused(RoomRefusal.NoSuchRoom),
            -2 => Seat.Refused(RoomRefusal.RoomFull),
            -3 => Seat.Refused(RoomRefusal.GameStarted),
            _ => new Seat(null, reply[0], Sorted(reply[1..])),
        };
    }

    public async Task<int[]> LeaveAsync(string code, int actor) =>
        Sorted((int[])(await _db.ScriptEvaluateAsync(LeaveScript, Keys(code), [actor]))!);

    public async Task<int[]> MembersAsync(string code) =>
        Sorted([.. (await _db.HashKeysAsync(Keys(code)[1])).Select(k => (int)k)]);

    public Task StartGameAsync(string code) => _db.ScriptEvaluateAsync(StartScript, Keys(code));

    public async Task<int> ClaimWinnerAsync(string code, int actor) =>
        (int)await _db.ScriptEvaluateAsync(ClaimWinnerScript, Keys(code), [actor]);

    public Task SetRoomDataAsync(string code, byte[] data) =>
        _db.StringSetAsync(Keys(code)[2], data, TimeSpan.FromSeconds(LifetimeSeconds));

    public async Task<byte[]?> RoomDataAsync(string code) => await _db.StringGetAsync(Keys(code)[2]);

    // Codes are case-sensitive, and so are Redis keys.
    private static RedisKey[] Keys(string code) => [$"dinodeck:{{{code}}}:room", $"dinodeck:{{{code}}}:members", $"dinodeck:{{{code}}}:data"];

    private static int[] Sorted(int[] actors)
    {
        Array.Sort(actors);
        return actors;
    }
}
