namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// A face atlas's coverage (its alpha), one byte a pixel on the CPU: what the atlas texture is uploaded from and
/// what outlines are grown from after upload. The rasteriser's glyphs are white, so premultiplied each channel
/// of a pixel is its coverage.
/// </summary>
internal sealed class GlyphCoverage
{
    public GlyphCoverage(byte[] alpha, int width, int height)
    {
        Alpha = alpha;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The coverage of each pixel, row by row.</summary>
    public byte[] Alpha { get; }

    /// <summary>
    /// The alpha of an image of white glyphs, in whichever format the window library made it; of its top
    /// <paramref name="rows"/> rows when given (the rows below hold no glyph).
    /// </summary>
    public static unsafe GlyphCoverage FromImage(Image image, int? rows = null)
    {
        int height = Math.Min(rows ?? image.Height, image.Height);
        var alpha = new byte[image.Width * height];
        if (image.Format == PixelFormat.UncompressedGrayAlpha)
        {
            var data = (byte*)image.Data;
            for (int i = 0; i < alpha.Length; i++) alpha[i] = data[i * 2 + 1];
            return new GlyphCoverage(alpha, image.Width, height);
        }
        var colors = Raylib.LoadImageColors(image);
        for (int i = 0; i < alpha.Length; i++) alpha[i] = colors[i].A;
        Raylib.UnloadImageColors(colors);
        return new GlyphCoverage(alpha, image.Width, height);
    }

    /// <summary>The coverage 0..255 of an atlas pixel, counting only pixels inside <paramref name="glyph"/> so neighbouring glyphs never bleed in.</summary>
    public byte At(Rectangle glyph, int x, int y)
    {
        if (x < glyph.X || y < glyph.Y || x >= glyph.X + glyph.Width || y >= glyph.Y + glyph.Height) return 0;
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return 0;
        return Alpha[y * Width + x];
    }
}
