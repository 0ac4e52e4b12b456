using Engine.Images;

namespace Engine.Tests.Images;

/// <summary>What a hostile file can cost: only the decoders' own error escapes, and work stays proportional to the picture.</summary>
public class DecodeBoundsTests
{
    /// <summary>
    /// Units of work (a coefficient visited, a byte inflated, a pixel written) per pixel of the picture rounded up to
    /// whole 32-pixel blocks, the largest JPEG coding unit: four full-resolution components visited at most 17 times
    /// each, and a few per pixel more.
    /// </summary>
    private const long WorkPerPaddedPixel = 72;

    [Fact]
    public void A_progressive_file_with_a_few_refinement_scans_still_decodes()
    {
        var budget = new DecodeBudget();
        RgbaImage image = ImageDecoder.Decode(JpegTestFile.Refined(256, 256, 10), budget);

        Assert.Equal((256, 256), (image.Width, image.Height));
        Assert.All(Enumerable.Range(0, 256 * 256), i => Assert.Equal(128, image.Pixels[i * 4])); // all-zero coefficients: mid grey
        Assert.InRange(budget.Spent, 11L * 256 * 256, WorkPerPaddedPixel * 256 * 256);
    }

    /// <summary>
    /// Seeded damage of every kind a fuzzer finds useful: bit flips (with PNG checksums repaired, so the damage gets
    /// past them), cuts, and a chunk or segment repeated. Each outcome is a picture or the decoders' error; an
    /// error wrapping an exception other than the inflater's means a decoder fault got as far as the safety net.
    /// </summary>
    [Fact]
    public void Mutated_files_only_ever_fail_with_the_decode_error_and_within_the_work_bound()
    {
        var random = new Random(20261225);
        var originals = Fixtures.Jpegs.Append("pattern.png").Select(Fixtures.Read)
            .Append(JpegTestFile.Refined(48, 40, 3))
            .Append(PngTestFile.Build(2, 16, true, Samples(random, 11, 9, 3)))
            .Append(PngTestFile.Build(3, 4, false, Samples(random, 13, 7, 1, 16), palette: new byte[48], transparency: [0, 9, 200]))
            .ToArray();
        int decoded = 0, refused = 0;
        for (int round = 0; round < 3000; round++)
        {
            byte[] original = originals[round % originals.Length];
            byte[] file = Mutate(random, original, out string mutation);
            var budget = new DecodeBudget();
            string what = $"round {round}, {mutation}";
            try
            {
                ImageDecoder.Decode(file, budget);
                decoded++;
            }
            catch (ImageDecodeException e)
            {
                Assert.True(e.InnerException is null or InvalidDataException or IOException, $"{what}: {e.InnerException}");
                refused++;
            }
            catch (Exception e)
            {
                Assert.Fail($"{what}: {e}");
            }
            long padded = (budget.Width + 31L) * (budget.Height + 31L);
            Assert.True(budget.Spent <= WorkPerPaddedPixel * padded, $"{what}: {budget.Spent} units for {budget.Width}x{budget.Height}");
        }
        Assert.True(decoded > 100 && refused > 100, $"{decoded} decoded, {refused} refused: the mutations should give both");
    }

    private static byte[] Mutate(Random random, byte[] original, out string mutation)
    {
        bool png = original[0] == 0x89;
        switch (random.Next(4))
        {
            case 0:
            {
                int length = random.Next(original.Length);
                mutation = $"cut at {length}";
                return original[..length];
            }
            case 1:
            {
                var boundaries = Boundaries(original, png);
                int i = random.Next(boundaries.Count - 1);
                int start = boundaries[i], end = boundaries[i + 1];
                int times = random.Next(1, 4);
                mutation = $"bytes {start}..{end} repeated {times} times";
                var copy = new List<byte>(original[..end]);
                for (int t = 0; t < times; t++) copy.AddRange(original[start..end]);
                copy.AddRange(original[end..]);
                return copy.ToArray();
            }
            default:
            {
                byte[] copy = (byte[])original.Clone();
                int flips = random.Next(1, 9);
                for (int f = 0; f < flips; f++) copy[random.Next(2, copy.Length)] ^= (byte)(1 << random.Next(8));
                bool repaired = png && random.Next(4) != 0;
                if (repaired) PngTestFile.RepairCrcs(copy);
                mutation = $"{flips} bits flipped{(repaired ? ", checksums repaired" : "")}";
                return copy;
            }
        }
    }

    /// <summary>Where chunks (PNG) or marker segments (JPEG) start, and the file's end.</summary>
    private static List<int> Boundaries(byte[] file, bool png)
    {
        var starts = new List<int>();
        if (png)
        {
            for (int pos = 8; pos + 12 <= file.Length; pos += 12 + (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos)))
                starts.Add(pos);
        }
        else
        {
            for (int pos = 2; pos + 1 < file.Length; pos++)
                if (file[pos] == 0xFF && file[pos + 1] is not (0x00 or 0xFF)) starts.Add(pos);
        }
        starts.Add(file.Length);
        if (starts.Count < 2) starts.Insert(0, 0);
        return starts;
    }

    private static int[,,] Samples(Random random, int width, int height, int channels, int range = 65536)
    {
        var samples = new int[height, width, channels];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                for (int c = 0; c < channels; c++) samples[y, x, c] = random.Next(range);
        return samples;
    }
}
