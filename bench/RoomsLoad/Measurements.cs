/*
 * Gathers counts and latencies from all players at once, using interlocked counters and a locked
 * list, and works out percentiles on request.
 */
namespace RoomsLoad;

/// <summary>What the players saw: events delivered, refusals, and how late each clock tick arrived.</summary>
internal sealed class Measurements
{
    public long Delivered;
    public long Rejected;
    private readonly List<double> _latencies = [];

    public void Latency(double milliseconds)
    {
        lock (_latencies) _latencies.Add(milliseconds);
    }

    /// <summary>
    /// Leaves Rejected alone, so that count also covers the time before the reset.
    /// </summary>
    public void Reset()
    {
        Interlocked.Exchange(ref Delivered, 0);
        lock (_latencies) _latencies.Clear();
    }

    public (int Count, double P50, double P99, double Max) LatencyFigures()
    {
        double[] sorted;
        lock (_latencies) sorted = [.. _latencies];
        Array.Sort(sorted);
        if (sorted.Length == 0) return (0, 0, 0, 0);
        // Picks by rank without interpolation: for 50 samples p99 takes index 49, the largest. The
        // cap keeps the index inside the array.
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        return (sorted.Length, At(0.50), At(0.99), sorted[^1]);
    }
}
