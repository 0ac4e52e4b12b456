/*
 * Checks that MeterZone.Signed followed by MeterZone.For turns a needle angle into a multiplier
 * and a zone index.
 */
using DinoDeck.Battle;

namespace DinoDeck.Tests.Battle;

public sealed class MeterZoneTests
{
    [Theory]
    [InlineData(0f, 1.5f, 2)]
    [InlineData(19.9f, 1.5f, 2)]
    [InlineData(20f, 1.3f, 1)]
    [InlineData(-30f, 1.3f, 3)]
    [InlineData(63f, 1.1f, 0)]
    [InlineData(-63f, 1.1f, 4)]
    [InlineData(200f, 1.1f, 4)]   // −160°
    [InlineData(350f, 1.5f, 2)]   // −10°
    [InlineData(-340f, 1.3f, 1)]  // 20°
    public void The_needle_s_angle_picks_the_multiplier_and_the_zone_to_light(float degrees, float multiplier, int highlight)
    {
        // 19.9 still gives zone 2 but 20 gives zone 1, so the boundary belongs to the outer zone.
        Assert.Equal((multiplier, highlight), MeterZone.For(MeterZone.Signed(degrees)));
    }
}
