using Engine.Raylib;
using Raylib_cs;

namespace Engine.Tests.Host;

public class OutlineAtlasTests
{
    // A face atlas 16 × 8 with two glyphs side by side: a solid 2 × 2 square at (2, 2) and one at (10, 2).
    private static GlyphCoverage TwoSquares()
    {
        var alpha = new byte[16 * 8];
        foreach (int x0 in new[] { 2, 10 })
            for (int y = 2; y < 4; y++)
            for (int x = x0; x < x0 + 2; x++)
                alpha[y * 16 + x] = 255;
        return new GlyphCoverage(alpha, 16, 8);
    }

    private static readonly Rectangle Left = new(2, 2, 2, 2);
    private static readonly Rectangle Right = new(10, 2, 2, 2);

    [Fact]
    public void A_grown_glyph_covers_its_ring_and_nothing_beyond()
    {
        var atlas = new OutlineAtlas(TwoSquares(), radius: 2f);
        var rect = atlas.Place('a', Left);
        var pixels = AlphaOf(atlas, rect);

        // (row, column) from the glyph's top-left: inside, a pixel and a half out, and four out.
        Assert.Equal(255, pixels(0, 0));
        Assert.True(pixels(0, -2) > 200, $"two pixels left of the glyph: {pixels(0, -2)}");
        Assert.True(pixels(-2, 1) > 200, $"two pixels above the glyph: {pixels(-2, 1)}");
        Assert.Equal(0, pixels(0, -atlas.Padding));
        Assert.Equal(0, pixels(-atlas.Padding, 0));
    }

    [Fact]
    public void Neighbours_in_the_face_atlas_never_bleed_into_a_grown_glyph()
    {
        // A radius wide enough to reach the next glyph in the source atlas.
        var atlas = new OutlineAtlas(TwoSquares(), radius: 6f);
        var left = atlas.Place('a', Left);
        var pixels = AlphaOf(atlas, left);

        // Eight pixels right of the left square is the right square's place in the face atlas.
        Assert.Equal(0, pixels(0, 8));
        Assert.Equal(left, atlas.Place('a', Left));
        var right = atlas.Place('b', Right);
        Assert.True(right.X >= left.X + left.Width + 2 * atlas.Padding || right.Y >= left.Y + left.Height + 2 * atlas.Padding,
            $"cells overlap: {left} and {right}");
    }

    [Fact]
    public void The_atlas_grows_to_hold_every_glyph_placed()
    {
        var atlas = new OutlineAtlas(TwoSquares(), radius: 3f);
        Rectangle last = default;
        for (int c = 0; c < 400; c++) last = atlas.Place(c, Left);

        Assert.True(atlas.Height > 128);
        Assert.True(last.Y + last.Height + atlas.Padding <= atlas.Height);
        Assert.Equal(255, AlphaOf(atlas, last)(1, 1));
    }

    /// <summary>Alpha of the atlas at (row, column) relative to a placed glyph's top-left corner.</summary>
    private static Func<int, int, int> AlphaOf(OutlineAtlas atlas, Rectangle rect) =>
        (row, column) => atlas.AlphaAt((int)rect.X + column, (int)rect.Y + row);
}
