using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Host;

public class RadialFillTests
{
    private static readonly Vector4 Square = new(0, 0, 100, 100);

    [Theory]
    // fill, origin, expected rim (x, y pairs) of the fan on a 100 × 100 square, y down
    [InlineData(0.25f, 0, new float[] { 50, 0, 100, 0, 100, 50 })]             // top → top-right corner → right
    [InlineData(0.5f, 1, new float[] { 100, 50, 100, 100, 0, 100, 0, 50 })]    // right, clockwise round the bottom to the left
    [InlineData(0.125f, 0, new float[] { 50, 0, 100, 0 })]                     // exactly to the corner
    [InlineData(0.375f, 2, new float[] { 50, 100, 0, 100, 0, 0 })]             // bottom through bottom-left to top-left
    public void Sweeps_clockwise_from_the_origin_following_the_edge(float fill, int origin, float[] expected)
    {
        var rim = RadialFill.Outline(Square, fill, origin);

        Assert.Equal(expected.Length / 2, rim.Count);
        for (int i = 0; i < rim.Count; i++)
        {
            Assert.Equal(expected[2 * i], rim[i].X, 3);
            Assert.Equal(expected[2 * i + 1], rim[i].Y, 3);
        }
    }

    [Fact]
    public void A_wide_rectangle_turns_its_corners_where_they_are()
    {
        // 200 × 100: the top-right corner lies past an eighth of the turn, but within a quarter.
        var rim = RadialFill.Outline(new Vector4(0, 0, 200, 100), 0.25f, 0);

        Assert.Equal(new[] { new Vector2(100, 0), new Vector2(200, 0), new Vector2(200, 50) }, rim.Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))));
    }
}
