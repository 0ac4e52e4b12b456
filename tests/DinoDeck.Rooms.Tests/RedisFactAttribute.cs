namespace DinoDeck.Rooms.Tests;

/// <summary>A test that needs a Redis server to start; skipped, saying so, where none is installed.</summary>
public sealed class RedisFactAttribute : FactAttribute
{
    public RedisFactAttribute()
    {
        if (ChildProcess.FindOnPath("redis-server") == null) Skip = "redis-server is not installed (apt-get install -y redis-server)";
    }
}
