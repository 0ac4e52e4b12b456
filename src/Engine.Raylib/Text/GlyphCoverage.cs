namespace Engine.Raylib;

using Raylib_cs;

/// <summary>A face atlas's coverage (its alpha) kept on the CPU, so outlines can be grown from it after upload.</summary>
internal sealed class GlyphCoverage
{
    private readonly byte[] _alpha;

    public GlyphCoverage(byte[] alpha, int width, int height)
    {
        _alpha = alpha;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The alpha of an RGBA8 image, one byte a pixel.</summary>
    public static unsafe GlyphCoverage FromRgba(Image image)
    {
        var alpha = new byte[image.Width * image.Height];
        var data = (byte*)image.Data;
        for (int i = 0; i < alpha.Length; i++) alpha[i] = data[i * 4 + 3];
        return new GlyphCoverage(alpha, image.Width, image.Height);
    }

    /// <summary>
    /// Bilinear coverage 0..1 at a continuous position (pixel centres at half-integers), counting only pixels
    /// inside <paramref name="glyph"/> so neighbouring glyphs of the atlas never bleed in.
    /// </summary>
    public float Sample(Rectangle glyph, float x, float y)
    {
        float fx = x - 0.5f, fy = y - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        float top = Lerp(At(glyph, x0, y0), At(glyph, x0 + 1, y0), tx);
        float bottom = Lerp(At(glyph, x0, y0 + 1), At(glyph, x0 + 1, y0 + 1), tx);
        return Lerp(top, bottom, ty) / 255f;
    }

    private float At(Rectangle glyph, int x, int y)
    {
        if (x < glyph.X || y < glyph.Y || x >= glyph.X + glyph.Width || y >= glyph.Y + glyph.Height) return 0f;
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return 0f;
        return _alpha[y * Width + x];
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
