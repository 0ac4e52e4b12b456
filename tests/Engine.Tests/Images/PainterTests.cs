/*
 * Checks the painter by drawing simple shapes on a small canvas and measuring the pixels that
 * result. Canvas supplies an empty image with a painter bound to it, Alpha reads the coverage of
 * one pixel, and CoveredArea adds up the whole image, so a shape's painted area can be held
 * against its geometric area. Colour tests read the pixels directly, with AssertNear where
 * dithering may shift a channel by a step. Drawing state such as transforms and clips lives in the
 * painter, so tests that go on drawing after changing it put Save and Restore around the change.
 */
using Engine.Images;
using Engine.Mathematics;

namespace Engine.Tests.Images;

public class PainterTests
{
    private static float Alpha(RgbaImage image, int x, int y) => image.GetPixel(x, y).A / 255f;

    /// <summary>
    /// Adds up the alpha bytes, the fourth of each pixel's four, as fractions of one. For opaque
    /// paint on an empty canvas this is the painted area in pixels: a half-covered edge pixel adds
    /// about 0.5.
    /// </summary>
    private static float CoveredArea(RgbaImage image)
    {
        float sum = 0;
        for (int i = 3; i < image.Pixels.Length; i += 4) sum += image.Pixels[i] / 255f;
        return sum;
    }

    private static (RgbaImage Image, Painter Painter) Canvas(int w = 64, int h = 64)
    {
        var image = new RgbaImage(w, h);
        return (image, new Painter(image));
    }

    [Theory]
    [InlineData(5.3f, 1f)]
    [InlineData(20f, 1f)]
    [InlineData(45.5f, 1f)]
    [InlineData(10f, 2.5f)]
    public void A_filled_circle_covers_pi_r_squared(float radius, float scale)
    {
        var (image, p) = Canvas(128, 128);
        p.Scale(scale);
        // The centre is divided by the scale so that it lands on (64.3, 63.7) in every case, off
        // the pixel grid. Radius 10 at scale 2.5 gives a circle of radius 25 and an area of about
        // 1963.
        p.Fill(new VectorPath().AddCircle(64.3f / scale, 63.7f / scale, radius), Color.White);
        float r = radius * scale;
        Assert.InRange(CoveredArea(image), MathF.PI * r * r * 0.99f, MathF.PI * r * r * 1.01f);
    }

    [Fact]
    public void Edges_are_partly_covered_and_the_inside_fully()
    {
        var (image, p) = Canvas();
        p.Fill(new VectorPath().AddCircle(32.4f, 31.8f, 20), Color.White);
        Assert.Equal(1f, Alpha(image, 32, 32));
        Assert.Equal(0f, Alpha(image, 2, 2));
        // The circumference is about 126 pixels, so the accepted range runs from roughly half to
        // twice that count.
        int partial = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                if (Alpha(image, x, y) is > 0.05f and < 0.95f) partial++;
        // Roughly one ring of soft pixels round a 20-pixel circle: neither hard-edged nor blurred.
        Assert.InRange(partial, 60, 260);
    }

    /// <summary>
    /// The rectangle covers y 2 to 6, so row 3 is full in height and its alpha depends on the
    /// horizontal overlap alone. From 9.5 to 11.9, pixel 11 (11 to 12) is covered for 0.9 of its
    /// width. Two decimals are compared because alpha is stored in 8 bits.
    /// </summary>
    [Theory]
    [InlineData(10.25f, 10.75f, 10, 0.5f)]
    [InlineData(10.0f, 10.25f, 10, 0.25f)]
    [InlineData(9.5f, 11.5f, 9, 0.5f)]
    [InlineData(9.5f, 11.5f, 10, 1f)]
    [InlineData(9.5f, 11.9f, 11, 0.9f)]
    public void Horizontal_coverage_is_exact(float left, float right, int pixel, float expected)
    {
        var (image, p) = Canvas(32, 8);
        p.Fill(new VectorPath().AddRectangle(left, 2, right - left, 4), Color.White);
        Assert.Equal(expected, Alpha(image, pixel, 3), 2);
    }

    /// <summary>
    /// Inside the inner circle the winding number is 2 when both circles run the same way: filled
    /// under non-zero, empty under even-odd. Reversing the inner one makes it 1 - 1 = 0, a hole
    /// under non-zero too.
    /// </summary>
    [Theory]
    [InlineData(FillRule.NonZero, false, 1f)]
    [InlineData(FillRule.EvenOdd, false, 0f)]
    [InlineData(FillRule.NonZero, true, 0f)]
    public void Winding_rules_decide_the_hole(FillRule rule, bool innerReversed, float centre)
    {
        var (image, p) = Canvas();
        var path = new VectorPath().AddCircle(32, 32, 25);
        if (innerReversed) path.ArcTo(32, 32, 10, 10, 0, -MathF.PI * 2).Close();
        else path.AddCircle(32, 32, 10);
        p.Fill(path, Color.White, rule);
        Assert.Equal(centre, Alpha(image, 32, 32));
        // This pixel lies about 18 from the centre, in the ring between radii 10 and 25, which
        // stays filled in every case.
        Assert.Equal(1f, Alpha(image, 32, 14));
    }

    [Fact]
    public void Overlapping_shapes_unite_with_no_seam()
    {
        var (image, p) = Canvas();
        // The rectangles meet at x = 30.5, in the middle of pixel 30. Blending two half-covered
        // layers there would give 0.75; as one path, the halves must add up to 1.
        p.Fill(new VectorPath().AddRectangle(10, 10, 20.5f, 20).AddRectangle(30.5f, 10, 20, 20), Color.White);
        Assert.Equal(1f, Alpha(image, 30, 20));
        Assert.Equal(400 + 410, CoveredArea(image), 0);
    }

    [Fact]
    public void Transforms_move_rotate_and_scale_and_restore()
    {
        var (image, p) = Canvas();
        p.Save();
        // The call made last acts on the points first: scale, then rotation, then translation.
        // Changing the order of these calls would move the shape.
        p.Translate(40, 10);
        p.Rotate(MathF.PI / 2);
        p.Scale(2, 1);
        // (0..5, 0..3) → scaled x by 2 → rotated a quarter turn clockwise → x in 37..40, y in 10..20.
        p.Fill(new VectorPath().AddRectangle(0, 0, 5, 3), Color.White);
        p.Restore();
        Assert.Equal(1f, Alpha(image, 38, 15));
        Assert.Equal(0f, Alpha(image, 42, 15));
        Assert.Equal(30, CoveredArea(image), 0);
        // With the old transform still active this square would land at x 38 to 40, y 10 to 14,
        // and pixel (1,1) would stay empty.
        p.Fill(new VectorPath().AddRectangle(0, 0, 2, 2), Color.White);
        Assert.Equal(1f, Alpha(image, 1, 1));
    }

    [Fact]
    public void Clips_intersect_and_end_with_restore()
    {
        var (image, p) = Canvas();
        var all = new VectorPath().AddRectangle(0, 0, 64, 64);
        p.Save();
        // The clips span 10 to 40 and 20 to 50 on both axes, so their overlap is 20 to 40: 20 by
        // 20, or 400 pixels.
        p.ClipRect(10, 10, 30, 30);
        p.ClipRect(20, 20, 30, 30);
        p.Fill(all, Color.White);
        p.Restore();
        Assert.Equal(400, CoveredArea(image), 0);

        var (image2, p2) = Canvas();
        p2.Save();
        p2.ClipMask(p2.Mask(new VectorPath().AddCircle(32, 32, 10)));
        p2.Fill(all, Color.White);
        p2.Restore();
        Assert.InRange(CoveredArea(image2), MathF.PI * 100 * 0.99f, MathF.PI * 100 * 1.01f);
        // Pixel (1,1) lies outside the circular mask, so it can be painted only once Restore has
        // lifted the clip.
        p2.Fill(new VectorPath().AddRectangle(0, 0, 4, 4), Color.White);
        Assert.Equal(1f, Alpha(image2, 1, 1));
    }

    [Fact]
    public void A_rotated_clip_rectangle_is_anti_aliased()
    {
        var (image, p) = Canvas();
        p.Translate(32, 32);
        p.Rotate(MathF.PI / 4);
        p.ClipRect(-10, -10, 20, 20);
        // The fill is larger than the clip on all sides, so the visible area is that of the clip:
        // 20 by 20 = 400, with 1% allowed for the soft edges.
        p.Fill(new VectorPath().AddRectangle(-40, -40, 80, 80), Color.White);
        Assert.InRange(CoveredArea(image), 396, 404);
    }

    [Fact]
    public void Source_over_composites_in_straight_alpha()
    {
        var (image, p) = Canvas(4, 4);
        var square = new VectorPath().AddRectangle(0, 0, 2, 4);
        // Column 0 gets opaque blue and column 1 stays empty, so the half-transparent red that
        // follows is tested over both. Over blue, red and blue each come to 127.5, rounded to 128.
        p.Fill(new VectorPath().AddRectangle(0, 0, 1, 4), Color.FromRgb(0x0000FF));
        p.Fill(square, Color.FromRgb(0xFF0000, 0.5f));
        Assert.Equal(((byte)128, (byte)0, (byte)128, (byte)255), image.GetPixel(0, 0));
        // Over nothing, the colour stays pure and only the alpha is partial.
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)128), image.GetPixel(1, 0));

        // A long row over opaque ground, with partly covered ends (the two-pixels-at-a-time path and its edges).
        var (row, q) = Canvas(17, 2);
        q.Clear(Color.FromRgb(0x204080));
        // Equal stops keep the colour constant while still using the gradient fill. Half white
        // over (32, 64, 128) gives 143.5, 159.5 and 191.5, hence (144, 160, 192).
        q.Fill(new VectorPath().AddRectangle(0.5f, 0, 16, 2), LinearGradient.Vertical(0, 2, Color.FromRgb(0xFFFFFF, 0.5f), Color.FromRgb(0xFFFFFF, 0.5f)));
        // (Gradients dither by half a step, hence the one-step tolerance.)
        for (int x = 1; x < 16; x++) AssertNear((144, 160, 192, 255), row.GetPixel(x, 0));
        // The rectangle runs from 0.5 to 16.5, so both end pixels are half covered and the alpha
        // drops to 0.25: 32 * 0.75 + 255 * 0.25 = 87.75, or 88.
        AssertNear((88, 112, 160, 255), row.GetPixel(0, 0));
        AssertNear((88, 112, 160, 255), row.GetPixel(16, 1));
    }

    /// <summary>
    /// Allows one step either way per colour channel but wants the alpha exact. The expected values
    /// are ints, so 0 - 1 and 255 + 1 do not wrap.
    /// </summary>
    private static void AssertNear((int R, int G, int B, int A) expected, (byte R, byte G, byte B, byte A) actual)
    {
        Assert.InRange(actual.R, expected.R - 1, expected.R + 1);
        Assert.InRange(actual.G, expected.G - 1, expected.G + 1);
        Assert.InRange(actual.B, expected.B - 1, expected.B + 1);
        Assert.Equal(expected.A, actual.A);
    }

    [Fact]
    public void Gradients_run_between_their_stops()
    {
        var (image, p) = Canvas(101, 4);
        // The ends lie on the centres of pixels 0 and 100, so those show the pure stops and pixel
        // 50 falls halfway, near 127.
        p.Fill(new VectorPath().AddRectangle(0, 0, 101, 4), new LinearGradient(0.5f, 0, 100.5f, 0, Color.Black, Color.White));
        Assert.InRange(image.GetPixel(0, 1).R, 0, 2);
        Assert.InRange(image.GetPixel(50, 1).R, 125, 130);
        Assert.InRange(image.GetPixel(100, 1).R, 253, 255);

        var (disc, q) = Canvas();
        q.Fill(new VectorPath().AddRectangle(0, 0, 64, 64), new RadialGradient(32, 32, 30, Color.White, Color.Black));
        Assert.True(disc.GetPixel(32, 32).R > 240);
        // The pixel's centre is 29.5 from the middle of a radius of 30, which leaves under 2% of
        // white, about 4 of 255.
        Assert.True(disc.GetPixel(2, 32).R < 5);
    }

    [Fact]
    public void A_stroke_has_its_width_and_round_caps()
    {
        var (image, p) = Canvas();
        p.Stroke(new VectorPath().MoveTo(12, 32).LineTo(52, 32), 6, Color.White);
        // The body is 40 long and 6 wide, and the two round caps make one full circle of radius 3:
        // 240 + 28.3. The stroke spans y 29 to 35, so row 30 is full and row 27 empty.
        float expected = 40 * 6 + MathF.PI * 9;
        Assert.InRange(CoveredArea(image), expected * 0.98f, expected * 1.02f);
        Assert.Equal(1f, Alpha(image, 32, 30));
        Assert.Equal(0f, Alpha(image, 32, 27));
    }

    [Fact]
    public void Blur_spreads_coverage_but_keeps_its_amount()
    {
        var (image, p) = Canvas();
        // Mask computes coverage without painting, so the image stays empty, and blurring it at
        // the end must give nothing. The square's area is 16 * 16 = 256.
        var mask = p.Mask(new VectorPath().AddRectangle(24, 24, 16, 16));
        foreach (float sigma in new[] { 2f, 6f })
        {
            var soft = mask.Blurred(sigma);
            Assert.InRange(soft.Area(), 256 * 0.98f, 256 * 1.02f);
            Assert.True(soft[20, 32] > 0.01f);
            Assert.True(soft[32, 32] < 1f);
        }
        var blurred = ImageBlur.Blur(image, 3);
        Assert.Equal(0, CoveredArea(blurred));
    }

    [Fact]
    public void A_picture_is_drawn_scaled_with_bilinear_sampling()
    {
        var src = new RgbaImage(2, 1);
        src.SetPixel(0, 0, 0, 0, 0, 255);
        src.SetPixel(1, 0, 255, 255, 255, 255);
        var (image, p) = Canvas(8, 2);
        // Each source pixel becomes 4 wide, with centres at x = 2 and 6. Pixel 4 samples at 4.5, a
        // weight of 0.625 or about 159; pixel 3 gets 0.375, about 96. Outside the two centres the
        // edge colour holds.
        p.DrawImage(src, 0, 0, 8, 2);
        Assert.Equal(0, image.GetPixel(0, 0).R);
        Assert.Equal(255, image.GetPixel(7, 0).R);
        // Between the two source pixels the colour ramps smoothly.
        Assert.InRange(image.GetPixel(4, 0).R, 140, 180);
        Assert.InRange(image.GetPixel(3, 0).R, 75, 115);
    }

    [Fact]
    public void A_picture_painted_again_is_sampled_afresh()
    {
        // Drawing a picture caches a prepared copy of it; painting on the picture must invalidate that copy.
        var (src, sp) = Canvas(4, 4);
        sp.Fill(new VectorPath().AddRectangle(0, 0, 4, 4), Color.FromRgb(0xFF0000));
        var (dst, dp) = Canvas(8, 8);
        dp.DrawImage(src, 0, 0, 8, 8);
        sp.Fill(new VectorPath().AddRectangle(0, 0, 4, 4), Color.FromRgb(0x0000FF));
        // Both pictures are opaque, so the second drawing hides the first completely; red here
        // would mean that the stale copy was used.
        dp.DrawImage(src, 0, 0, 8, 8);
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), dst.GetPixel(4, 4));
    }

    [Fact]
    public void A_figure_with_an_invalid_point_is_dropped_without_smearing()
    {
        var (image, p) = Canvas();
        // Close ends the broken figure, so the rectangle is a figure of its own and its 10 by 10
        // pixels must remain.
        var path = new VectorPath().MoveTo(5, 5).LineTo(float.NaN, 20).LineTo(20, 30).Close().AddRectangle(40, 40, 10, 10);
        p.Fill(path, Color.White);
        Assert.Equal(100, CoveredArea(image), 0);
    }
}
