using System.Threading.RateLimiting;

namespace DinoDeck.Rooms.Server;

/// <summary>What the hub keeps for one connection: its seat, and its allowances of join attempts and events.</summary>
internal sealed class ConnectionState : IDisposable
{
    // Five tries at once, then one every five seconds: a typo is forgiven, a search through the
    // fourteen million codes is not.
    private readonly TokenBucketRateLimiter _joins = Bucket(5, TimeSpan.FromSeconds(5), 1);

    // A room sends a clock tick a second and a few events per join; forty at once and twenty a second is far above that.
    private readonly TokenBucketRateLimiter _events = Bucket(40, TimeSpan.FromSeconds(1), 20);

    public string? Room;
    public int Actor;

    public bool TryJoinAttempt() => Take(_joins);

    public bool TrySendEvent() => Take(_events);

    public void Dispose()
    {
        _joins.Dispose();
        _events.Dispose();
    }

    private static bool Take(RateLimiter limiter)
    {
        using var lease = limiter.AttemptAcquire();
        return lease.IsAcquired;
    }

    private static TokenBucketRateLimiter Bucket(int burst, TimeSpan period, int perPeriod) => new(new TokenBucketRateLimiterOptions
    {
        TokenLimit = burst,
        ReplenishmentPeriod = period,
        TokensPerPeriod = perPeriod,
        QueueLimit = 0,
        AutoReplenishment = true,
    });
}
