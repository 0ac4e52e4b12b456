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

    /// <summary>The coverage 0..255 of an atlas pixel, counting only pixels inside <paramref name="glyph"/> so neighbouring glyphs never bleed in.</summary>
    public byte At(Rectangle glyph, int x, int y)
    {
        if (x < glyph.X || y < glyph.Y || x >= glyph.X + glyph.Width || y >= glyph.Y + glyph.Height) return 0;
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return 0;
        return _alpha[y * Width + x];
    }
}
