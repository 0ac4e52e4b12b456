using Engine.Images;
using Engine.Mathematics;

namespace Engine.Tests.Images;

public class TubeTests
{
    [Theory]
    // Straight tapering tube, gentle bend, and a bend sharper than the radius (which needs the fallback pieces).
    [InlineData(new float[] { 20, 60, 12, 60, 60, 8, 100, 60, 4 })]
    [InlineData(new float[] { 20, 80, 10, 50, 60, 10, 80, 50, 10, 110, 60, 10 })]
    [InlineData(new float[] { 30, 90, 16, 60, 60, 16, 30, 30, 16 })]
    public void A_tube_is_solid_and_matches_its_discs(float[] xyr)
    {
        var image = new RgbaImage(140, 120);
        var p = new Painter(image);
        p.Fill(new VectorPath().AddTube(xyr), Color.White);
        // Every point of the centre line is fully covered (no holes where the pieces meet).
        for (int i = 0; i + 5 < xyr.Length; i += 3)
            for (float t = 0; t <= 1; t += 0.05f)
            {
                int x = (int)(xyr[i] + (xyr[i + 3] - xyr[i]) * t), y = (int)(xyr[i + 1] + (xyr[i + 4] - xyr[i + 1]) * t);
                Assert.Equal(255, image.GetPixel(x, y).A);
            }
        // Nothing beyond the largest radius from the centre line.
        float maxR = 0;
        for (int i = 2; i < xyr.Length; i += 3) maxR = MathF.Max(maxR, xyr[i]);
        Assert.Equal(0, image.GetPixel(2, 2).A);
        Assert.Equal(0, image.GetPixel((int)xyr[0], (int)(xyr[1] + maxR + 4)).A);
    }

    [Fact]
    public void A_capsule_covers_its_two_half_discs_and_band()
    {
        var image = new RgbaImage(120, 60);
        new Painter(image).Fill(new VectorPath().AddCapsule(30, 30, 10, 90, 30, 10), Color.White);
        float area = 0;
        for (int i = 3; i < image.Pixels.Length; i += 4) area += image.Pixels[i] / 255f;
        float expected = 60 * 20 + MathF.PI * 100;
        Assert.InRange(area, expected * 0.99f, expected * 1.01f);
    }
}
