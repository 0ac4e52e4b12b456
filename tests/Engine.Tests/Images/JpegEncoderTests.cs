/*
 * Checks JpegEncoder by encoding pictures and reading them back with JpegDecoder, so the two are
 * tested as a pair. Since JPEG is lossy, results are compared through MeanError against a limit
 * rather than byte for byte. Inputs are either drawn by Painted or filled with seeded noise.
 */
using Engine.Images;
using Engine.Mathematics;

namespace Engine.Tests.Images;

public class JpegEncoderTests
{
    public static TheoryData<int, int, bool, int, float> Cases => new()
    {
        // width, height, halve chroma, quality, largest mean error per channel
        { 64, 48, true, 85, 4f },
        { 64, 48, false, 85, 3f },
        // Sides that are not whole blocks: the padding must not leak into the picture.
        { 37, 21, true, 90, 6f },
        { 1, 1, false, 95, 3f },
        { 17, 33, false, 100, 2f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_picture_reads_back_close_through_our_decoder(int width, int height, bool halveChroma, int quality, float maxError)
    {
        var original = Painted(width, height);
        var decoded = JpegDecoder.Decode(JpegEncoder.Encode(original, quality, halveChroma));
        // Sizes are compared first because MeanError walks both pixel arrays by the first one's
        // length.
        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.InRange(MeanError(original, decoded), 0, maxError);
    }

    [Fact]
    public void Noise_that_codes_to_0xFF_bytes_is_stuffed_and_reads_back()
    {
        // Full-range noise at the finest quality writes long codes of ones, so 0xFF bytes appear in the scan.
        var noise = new RgbaImage(48, 40);
        var random = new Random(7);
        random.NextBytes(noise.Pixels);
        // Makes each pixel opaque again, as the random fill also wrote the alpha bytes.
        for (int i = 3; i < noise.Pixels.Length; i += 4) noise.Pixels[i] = 255;
        var bytes = JpegEncoder.Encode(noise, 100, halveChroma: false);
        var decoded = JpegDecoder.Decode(bytes);
        Assert.InRange(MeanError(noise, decoded), 0, 6f);
    }

    [Fact]
    public void Lower_quality_makes_a_smaller_file()
    {
        var picture = Painted(128, 128);
        Assert.True(JpegEncoder.Encode(picture, 50).Length < JpegEncoder.Encode(picture, 95).Length);
    }

    /// <summary>
    /// Combines a smooth diagonal gradient with a hard-edged circle, so both gentle and abrupt
    /// changes pass through the encoder.
    /// </summary>
    private static RgbaImage Painted(int width, int height)
    {
        var image = new RgbaImage(width, height);
        var p = new Painter(image);
        p.Fill(new VectorPath().AddRectangle(0, 0, width, height), new LinearGradient(0, 0, width, height, Color.FromRgb(0x2060C0), Color.FromRgb(0xF0C040)));
        p.Fill(new VectorPath().AddCircle(width * 0.4f, height * 0.5f, MathF.Min(width, height) * 0.3f), Color.FromRgb(0xC03030));
        return image;
    }

    private static float MeanError(RgbaImage a, RgbaImage b)
    {
        long sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
            if (i % 4 != 3) sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        // Alpha is skipped above, so the divisor is the three colour bytes in every four: a 1x1
        // picture divides by 3.
        return sum / (a.Pixels.Length * 0.75f);
    }
}
