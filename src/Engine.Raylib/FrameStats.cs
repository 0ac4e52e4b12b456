namespace Engine.Raylib;

/// <summary>
/// How long the window's frames took: mean, longest, median and the share of slow ones. The mean alone hides
/// whether a run held its rate or only lost it at a few loading hitches, so the median and the slow share
/// are kept too, from a histogram of tenth-of-a-millisecond buckets (constant memory however long the run).
/// </summary>
public sealed class FrameStats
{
    private const double BucketSeconds = 0.0001;
    private readonly long[] _buckets = new long[1000];
    private double _total;

    public long Count { get; private set; }
    public double LongestSeconds { get; private set; }
    public double AverageSeconds => Count > 0 ? _total / Count : 0;

    public void Add(double seconds)
    {
        Count++;
        _total += seconds;
        LongestSeconds = Math.Max(LongestSeconds, seconds);
        _buckets[Math.Clamp((int)(seconds / BucketSeconds), 0, _buckets.Length - 1)]++;
    }

    /// <summary>The median frame time, to a tenth of a millisecond (the middle of its bucket).</summary>
    public double MedianSeconds
    {
        get
        {
            long seen = 0;
            for (int i = 0; i < _buckets.Length; i++)
            {
                seen += _buckets[i];
                if (seen * 2 >= Count && Count > 0) return (i + 0.5) * BucketSeconds;
            }
            return 0;
        }
    }

    /// <summary>The share of frames that took longer than <paramref name="seconds"/> (to the bucket).</summary>
    public double ShareSlowerThan(double seconds)
    {
        if (Count == 0) return 0;
        long slow = 0;
        for (int i = (int)Math.Ceiling(seconds / BucketSeconds); i < _buckets.Length; i++) slow += _buckets[i];
        return slow / (double)Count;
    }
}
