using Engine.Raylib;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Engine.Tests.Host;

/// <summary>A face's atlas, kept as one byte a pixel and cut to the rows its glyphs fill, holds what the four-channel premultiplied atlas held.</summary>
public class FontFaceAtlasTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(92)]
    [InlineData(186)]
    [InlineData(256)]
    public unsafe void The_coverage_is_the_premultiplied_atlas_in_one_channel_and_every_glyph_stays_inside_it(int pixels)
    {
        var ttf = File.ReadAllBytes(FontLocator.Find("Lato-Black.ttf", null)!);
        var codepoints = Codepoints.Initial().ToArray();
        using var face = FontFace.Load(ttf, TtfMetrics.Read(ttf)!.Value, pixels, codepoints, 0)!;
        var coverage = face.Coverage;

        Assert.True(int.IsPow2(coverage.Height), "a power-of-two height keeps texture coordinates exact");
        foreach (int c in codepoints)
        {
            var source = face.GlyphFor(c).Source;
            Assert.InRange(source.Y + source.Height + face.Padding, 0, coverage.Height);
        }

        var full = Premultiplied(ttf, pixels, codepoints);
        try
        {
            var rgba = (byte*)full.Data;
            Assert.Equal(full.Width, coverage.Width);
            for (int i = 0; i < full.Width * full.Height; i++)
            {
                // The library's white patch in the corner, for drawing shapes with its own font, is no glyph.
                if (i % full.Width >= full.Width - 3 && i / full.Width >= full.Height - 3) continue;
                byte expected = i < coverage.Alpha.Length ? coverage.Alpha[i] : (byte)0;
                for (int channel = 0; channel < 4; channel++)
                    if (rgba[4 * i + channel] != expected)
                        Assert.Fail($"pixel {i % full.Width},{i / full.Width} channel {channel}: {rgba[4 * i + channel]}, coverage {expected}");
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(full);
        }
    }

    /// <summary>The atlas as the window library makes it four channels wide and premultiplied.</summary>
    private static unsafe Image Premultiplied(byte[] ttf, int pixels, int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
            infos = Raylib_cs.Raylib.LoadFontData(data, ttf.Length, pixels, cps, codepoints.Length, FontType.Default);
        Rectangle* recs = null;
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, pixels, 4, 1);
        Raylib_cs.Raylib.UnloadFontData(infos, codepoints.Length);
        Raylib_cs.Raylib.MemFree(recs);
        Raylib_cs.Raylib.ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib_cs.Raylib.ImageAlphaPremultiply(&atlas);
        return atlas;
    }
}
