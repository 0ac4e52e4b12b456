using Engine.Images;

namespace Engine.Tests.Images;

public class JpegDecoderTests
{
    public static TheoryData<string> Files => new(Fixtures.Jpegs);

    /// <summary>
    /// Each fixture against ImageMagick's decode of it. Today the largest difference is 3 levels, so the bounds
    /// leave room for rounding but not for a wrong transform, upsampling or colour conversion.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void Decodes_within_a_few_levels_of_a_reference_decode(string name)
    {
        RgbaImage image = ImageDecoder.Decode(Fixtures.Read(name));
        RgbaImage reference = PngDecoder.Decode(Fixtures.Read(Path.ChangeExtension(name, ".ref.png")));

        Assert.Equal((reference.Width, reference.Height), (image.Width, image.Height));
        long total = 0;
        int worst = 0;
        for (int i = 0; i < image.Pixels.Length; i++)
        {
            int difference = Math.Abs(image.Pixels[i] - reference.Pixels[i]);
            total += difference;
            worst = Math.Max(worst, difference);
        }
        double mean = (double)total / image.Pixels.Length;
        Assert.True(mean < 1.0 && worst <= 8, $"{name}: mean difference {mean:F3}, largest {worst}");
    }
}
