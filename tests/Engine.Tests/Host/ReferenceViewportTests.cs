using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Host;

public class ReferenceViewportTests
{
    [Theory]
    // window      scale     bars left/right, top/bottom
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1080, 1920, 1f, 0, 0)]
    [InlineData(1200, 800, 800f / 1920f, 375, 0)]   // landscape: bars at the sides
    [InlineData(720, 1600, 720f / 1080f, 0, 160)]   // taller than 9:16: bars above and below
    [InlineData(541, 960, 0.5f, 0, 0)]              // an odd pixel left over stays on whole pixels
    public void Fits_the_reference_layout_and_centres_it(int width, int height, float scale, float offsetX, float offsetY)
    {
        var v = ReferenceViewport.Fit(width, height);

        Assert.Equal(scale, v.Scale, 5);
        Assert.Equal(offsetX, v.OffsetX);
        Assert.Equal(offsetY, v.OffsetY);
        var content = v.ContentPixels;
        Assert.InRange(content.X + content.Width, 1, width);
        Assert.InRange(content.Y + content.Height, 1, height);
    }

    [Fact]
    public void Window_and_reference_points_map_both_ways()
    {
        var v = ReferenceViewport.Fit(1200, 800);

        Assert.Equal(new Vector2(375, 0), v.ToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(375 + 450, 800), v.ToWindow(new Vector2(1080, 1920)));
        var p = new Vector2(313, 1234);
        var back = v.ToReference(v.ToWindow(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
        // A click in the left bar lands outside the layout, where nothing can be hit.
        Assert.True(v.ToReference(new Vector2(100, 400)).X < 0);
    }

    [Fact]
    public void A_minimised_window_keeps_an_invertible_mapping()
    {
        var v = ReferenceViewport.Fit(0, 0);

        Assert.True(v.Scale > 0);
        Assert.True(float.IsFinite(v.ToReference(new Vector2(10, 10)).X));
    }
}
