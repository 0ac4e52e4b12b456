namespace Engine.Images;

/// <summary>
/// Paints one large picture on several threads: the same drawing is run once per horizontal strip, each
/// strip painted a little taller than it is so blurs near its edges see their neighbours, and only its own
/// rows are kept. Worth it for full-screen art, where one thread would be the slowest part of start-up.
/// </summary>
public static class StripPainting
{
    /// <param name="overlap">Rows painted beyond each strip's edges: at least three times the widest blur used.</param>
    public static RgbaImage Render(int width, int height, int strips, int overlap, Action<Painter> draw)
    {
        var result = new RgbaImage(width, height);
        strips = Math.Clamp(strips, 1, Math.Max(1, height / 8));
        // Strip edges on multiples of four keep the 4 × 4 gradient dither continuous across them.
        int step = (height / strips + 3) & ~3;
        Parallel.For(0, strips, s =>
        {
            int y0 = s * step, y1 = s == strips - 1 ? height : Math.Min(height, (s + 1) * step);
            if (y0 >= y1) return;
            int top = Math.Max(0, (y0 - overlap) & ~3), bottom = Math.Min(height, y1 + overlap);
            var strip = new RgbaImage(width, bottom - top);
            var painter = new Painter(strip) { Transform = Affine2D.Translation(0, -top) };
            draw(painter);
            Array.Copy(strip.Pixels, (y0 - top) * width * 4, result.Pixels, y0 * width * 4, (y1 - y0) * width * 4);
        });
        return result;
    }
}
