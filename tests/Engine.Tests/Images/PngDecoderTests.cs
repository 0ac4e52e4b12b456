/*
 * Checks the PNG decoder against files assembled by PngTestFile from known raw samples. For each
 * kind of file, the main test draws random samples, builds the file, decodes it and compares every
 * pixel with the value that Expected derives straight from the samples. A second test splices
 * extra chunks into a valid file to see which unknown types are skipped and which are refused.
 */
using Engine.Images;

namespace Engine.Tests.Images;

public class PngDecoderTests
{
    /// <summary>
    /// A width of 13 leaves the last byte of a row partly used at depths below 8: 13 pixels of 2
    /// bits take 26 bits in 4 bytes. Types 4 and 6 carry their own alpha and so have no tRNS.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int, int> Kinds => new()
    {
        // colour type, bit depth, interlaced, with tRNS, width, height
        { 0, 1, false, false, 13, 11 },
        { 0, 2, true, true, 13, 11 },
        { 0, 4, false, true, 13, 11 },
        { 0, 8, true, true, 13, 11 },
        { 0, 16, false, true, 13, 11 },
        { 2, 8, false, true, 13, 11 },
        { 2, 16, true, true, 13, 11 },
        { 3, 1, true, true, 13, 11 },
        { 3, 2, false, false, 13, 11 },
        { 3, 4, false, true, 13, 11 },
        { 3, 8, true, true, 13, 11 },
        { 4, 8, false, false, 13, 11 },
        { 4, 16, true, false, 13, 11 },
        { 6, 8, true, false, 13, 11 },
        { 6, 16, false, false, 13, 11 },
        // Smaller than one Adam7 tile, so several passes are empty.
        { 6, 8, true, false, 3, 2 },
        { 0, 1, true, false, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Decodes_every_colour_type_depth_and_interlace(int colorType, int depth, bool interlaced, bool withTransparency, int width, int height)
    {
        // The seed depends on the kind alone, so a failing case repeats with the same samples.
        var random = new Random(colorType * 100 + depth * 2 + (interlaced ? 1 : 0));
        int channels = colorType switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        int max = (1 << depth) - 1;
        var samples = new int[height, width, channels];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                for (int c = 0; c < channels; c++)
                    samples[y, x, c] = random.Next(max + 1);

        byte[]? palette = null, transparency = null;
        if (colorType == 3)
        {
            // There is an entry for every index the depth can hold, so a random sample cannot
            // point past the palette.
            palette = new byte[(max + 1) * 3];
            random.NextBytes(palette);
            // Gives alpha to about half of the entries, such as 8 of 16 at depth 4, so the default
            // for the rest is tested too.
            if (withTransparency) transparency = Enumerable.Range(0, (max + 1 + 1) / 2).Select(_ => (byte)random.Next(256)).ToArray();
        }
        else if (withTransparency)
        {
            // Key on the first pixel's colour so the key is really hit.
            transparency = Enumerable.Range(0, channels).SelectMany(c => new[] { (byte)(samples[0, 0, c] >> 8), (byte)samples[0, 0, c] }).ToArray();
        }

        byte[] file = PngTestFile.Build(colorType, depth, interlaced, samples, palette, transparency);
        RgbaImage image = PngDecoder.Decode(file);

        Assert.Equal((width, height), (image.Width, image.Height));
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var expected = Expected(colorType, depth, samples, x, y, palette, transparency);
                Assert.True(expected == image.GetPixel(x, y), $"pixel ({x},{y}): expected {expected}, got {image.GetPixel(x, y)}");
            }
        }
    }

    private static (byte, byte, byte, byte) Expected(int colorType, int depth, int[,,] s, int x, int y, byte[]? palette, byte[]? transparency)
    {
        if (colorType == 3)
        {
            int i = s[y, x, 0];
            // A tRNS chunk may be shorter than the palette; entries beyond its end are opaque.
            byte alpha = transparency is not null && i < transparency.Length ? transparency[i] : (byte)255;
            return (palette![i * 3], palette[i * 3 + 1], palette[i * 3 + 2], alpha);
        }
        int max = (1 << depth) - 1;
        // Rounds to the nearest 8-bit value instead of dropping low bits: the 16-bit sample 511
        // gives 1.99 and so 2, though its high byte is 1.
        byte Scale(int v) => (byte)Math.Round(v * 255.0 / max);
        // The key is compared on raw samples before scaling, because different 16-bit values can
        // scale to the same byte. Pixel (0,0) supplies the key, so it always matches and comes out
        // transparent.
        bool keyed = transparency is not null && Enumerable.Range(0, colorType == 2 ? 3 : 1).All(c => s[y, x, c] == s[0, 0, c]);
        byte opaque = keyed ? (byte)0 : (byte)255;
        return colorType switch
        {
            0 => (Scale(s[y, x, 0]), Scale(s[y, x, 0]), Scale(s[y, x, 0]), opaque),
            4 => (Scale(s[y, x, 0]), Scale(s[y, x, 0]), Scale(s[y, x, 0]), Scale(s[y, x, 1])),
            2 => (Scale(s[y, x, 0]), Scale(s[y, x, 1]), Scale(s[y, x, 2]), opaque),
            _ => (Scale(s[y, x, 0]), Scale(s[y, x, 1]), Scale(s[y, x, 2]), Scale(s[y, x, 3])),
        };
    }

    [Fact]
    public void Skips_unknown_ancillary_chunks_but_refuses_unknown_critical_ones()
    {
        var samples = new int[2, 2, 1];
        byte[] plain = PngTestFile.Build(0, 8, false, samples);
        byte[] WithChunk(string type)
        {
            var file = new MemoryStream();
            // The signature takes 8 bytes and IHDR 25 (length 4, type 4, data 13, CRC 4). The new
            // chunk goes behind them because IHDR must come first.
            file.Write(plain.AsSpan(0, 33)); // signature and IHDR
            PngTestFile.WriteChunk(file, type, [1, 2, 3]);
            file.Write(plain.AsSpan(33));
            return file.ToArray();
        }

        // A lower-case first letter marks a chunk as ancillary and an upper-case one as critical.
        // WriteChunk adds a valid CRC, so the refusal below comes from the type.
        Assert.Equal(2, PngDecoder.Decode(WithChunk("teXt")).Width);
        var error = Assert.Throws<ImageDecodeException>(() => PngDecoder.Decode(WithChunk("ZZZZ")));
        Assert.Contains("critical chunk ZZZZ", error.Message);
    }
}
