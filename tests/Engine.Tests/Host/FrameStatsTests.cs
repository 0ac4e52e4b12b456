/*
 * Feeds 97 steady frames and three hitches to the frame statistics and checks each summary figure.
 */
using Engine.Raylib;

namespace Engine.Tests.Host;

public class FrameStatsTests
{
    [Fact]
    public void A_few_hitches_move_the_mean_but_not_the_median()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 97; i++) stats.Add(1 / 60.0);
        stats.Add(0.020);
        stats.Add(0.5);
        stats.Add(2.0);   // past the last bucket: counted there, still the longest

        Assert.Equal(100, stats.Count);
        Assert.InRange(stats.MedianSeconds, 0.0166, 0.0168);
        // In order, the 98th of 100 is the 0.020 frame.
        Assert.InRange(stats.Percentile(0.98), 0.0200, 0.0201);
        // (97/60 + 2.52) / 100 is about 0.041.
        Assert.True(stats.AverageSeconds > 0.04);
        Assert.Equal(0.03, stats.ShareSlowerThan(1 / 55.0), 6);
        Assert.Equal(2.0, stats.LongestSeconds);
    }
}
