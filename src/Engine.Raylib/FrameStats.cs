using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// How long the window's frames took: mean, longest, median, 99th percentile and the share of slow ones, and
/// how much of each frame went to the game's own steps and how much to drawing. The mean alone hides whether a
/// run held its rate or only lost it at a few loading hitches, so the percentiles are kept too, from a
/// histogram of tenth-of-a-millisecond buckets (constant memory however long the run).
/// </summary>
public sealed class FrameStats
{
    private const double BucketSeconds = 0.0001;
    private readonly long[] _buckets = new long[1000];
    private double _total;
    private double _simulation;
    private double _drawing;

    public long Count { get; private set; }
    public double LongestSeconds { get; private set; }
    public double AverageSeconds => Count > 0 ? _total / Count : 0;

    /// <summary>Mean seconds a frame spent in the scheduler's steps (input to late steps).</summary>
    public double AverageSimulationSeconds => Count > 0 ? _simulation / Count : 0;

    /// <summary>Mean seconds a frame spent drawing and presenting.</summary>
    public double AverageDrawingSeconds => Count > 0 ? _drawing / Count : 0;

    public void Add(double seconds, double simulationSeconds = 0, double drawingSeconds = 0)
    {
        Count++;
        _total += seconds;
        _simulation += simulationSeconds;
        _drawing += drawingSeconds;
        LongestSeconds = Math.Max(LongestSeconds, seconds);
        _buckets[Math.Clamp((int)(seconds / BucketSeconds), 0, _buckets.Length - 1)]++;
    }

    /// <summary>The median frame time, to a tenth of a millisecond (the middle of its bucket).</summary>
    public double MedianSeconds => Percentile(0.5);

    /// <summary>The 99th-percentile frame time: one frame in a hundred is slower.</summary>
    public double P99Seconds => Percentile(0.99);

    /// <summary>The time that a share <paramref name="q"/> of the frames took at most, to the bucket's middle.</summary>
    public double Percentile(double q)
    {
        if (Count == 0) return 0;
        long seen = 0;
        for (int i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= q * Count) return (i + 0.5) * BucketSeconds;
        }
        return _buckets.Length * BucketSeconds;
    }

    /// <summary>The share of frames that took longer than <paramref name="seconds"/> (to the bucket).</summary>
    public double ShareSlowerThan(double seconds)
    {
        if (Count == 0) return 0;
        long slow = 0;
        for (int i = (int)Math.Ceiling(seconds / BucketSeconds); i < _buckets.Length; i++) slow += _buckets[i];
        return slow / (double)Count;
    }

    /// <summary>One line for the end of a run.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"{AverageSeconds * 1000:0.00} ms a frame on average ({1 / AverageSeconds:0.0} fps), median {MedianSeconds * 1000:0.0} ms, " +
        $"p99 {P99Seconds * 1000:0.0} ms, {ShareSlowerThan(1 / 55.0):0.0%} slower than 1/55 s, longest {LongestSeconds * 1000:0} ms; " +
        $"a frame spent {AverageSimulationSeconds * 1000:0.00} ms in the game's steps and {AverageDrawingSeconds * 1000:0.00} ms drawing");
}
