using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Engine.Images;

namespace DinoDeck.Bench;

/// <summary>
/// Decodes the test fixtures, a large painted PNG and a large JPEG, then the hostile files the decoders must
/// refuse quickly, printing ms and ms per megapixel for each. Pictures players open will come from anywhere,
/// so the hostile figures show the work bound holding and the others show valid decoding did not get slower.
/// </summary>
internal sealed class ImageDecodeBenchmark : IBenchmark
{
    public string Name => "image-decode";

    public string Run()
    {
        var lines = new StringBuilder();
        string? fixtures = FindFixtures();
        double fixtureMs = 0, fixtureMpx = 0;
        if (fixtures is not null)
        {
            foreach (string path in Directory.GetFiles(fixtures).Where(p => p.EndsWith(".jpg") || p.EndsWith("pattern.png")).Order())
            {
                byte[] file = File.ReadAllBytes(path);
                var (ms, mpx, _) = Measure(file, 200);
                fixtureMs += ms;
                fixtureMpx += mpx;
            }
            lines.Append($"fixtures {fixtureMs:0.000} ms ({fixtureMs / fixtureMpx:0.0} ms/Mpx)");
        }
        else
        {
            lines.Append("fixtures not found");
        }

        Append(lines, "painted png 1024x1024", PaintedPng(1024), 10);
        Append(lines, "flat jpeg 2048x2048", RefinedJpeg(2048, 2048, 0), 10);
        Append(lines, "png fdict", FdictPng(), 50);
        Append(lines, "png 3e9x3e9", HugePng(3_100_000_000u), 50);
        Append(lines, "jpeg 3000 refinement scans 1024x1024", RefinedJpeg(1024, 1024, 3000), 1);
        Append(lines, "jpeg 200 refinement scans 1024x1024", RefinedJpeg(1024, 1024, 200), 1);
        return lines.ToString();
    }

    private static void Append(StringBuilder lines, string name, byte[] file, int runs)
    {
        var (ms, mpx, outcome) = Measure(file, runs);
        lines.Append($"; {name} ({file.Length / 1024.0:0.0} KB) {ms:0.000} ms");
        if (mpx > 0) lines.Append($" ({ms / mpx:0.0} ms/Mpx)");
        lines.Append($" [{outcome}]");
    }

    private static (double Ms, double Mpx, string Outcome) Measure(byte[] file, int runs)
    {
        RgbaImage? image = null;
        string outcome;
        try
        {
            outcome = ImageDecoder.TryDecode(file, out image, out string error) ? "decoded" : "refused: " + error;
        }
        catch (Exception e)
        {
            // Only a decoder fault gets here; the figure still tells how long it took to fail.
            outcome = "escaped: " + e.GetType().Name;
        }
        double mpx = image is null ? DeclaredMegapixels(file) : image.Width * (double)image.Height / 1e6;
        double ns = Timing.MedianNanoseconds(runs, () => Attempt(file));
        return (ns / 1e6, mpx, outcome);
    }

    private static void Attempt(byte[] file)
    {
        try
        {
            ImageDecoder.TryDecode(file, out _, out _);
        }
        catch (Exception)
        {
        }
    }

    /// <summary>The size the header claims, so a refusal's cost reads per megapixel too.</summary>
    private static double DeclaredMegapixels(byte[] file)
    {
        if (file.Length > 24 && file[1] == (byte)'P')
            return BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(16)) * (double)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(20)) / 1e6;
        for (int i = 2; i + 9 < file.Length; i++)
        {
            if (file[i] == 0xFF && file[i + 1] is 0xC0 or 0xC2)
                return BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(i + 5)) * (double)BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(i + 7)) / 1e6;
        }
        return 0;
    }

    private static string? FindFixtures()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tests", "Engine.Tests", "Fixtures");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static byte[] PaintedPng(int size)
    {
        var image = new RgbaImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                image.SetPixel(x, y, (byte)x, (byte)(y * 3), (byte)((x ^ y) * 7), (byte)(255 - (x + y) / 8));
        return PngEncoder.Encode(image);
    }

    private static byte[] FdictPng()
    {
        var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, 4);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), 4);
        header[8] = 8;
        WriteChunk(file, "IHDR", header);
        // 0x78 0xBB: a zlib header whose check bits are right and whose FDICT bit asks for a preset dictionary.
        WriteChunk(file, "IDAT", [0x78, 0xBB, 0, 0, 0, 1, 0x63, 0, 0, 0, 0, 0]);
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] HugePng(uint side)
    {
        var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, side);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), side);
        header[8] = 8;
        WriteChunk(file, "IHDR", header);
        var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true)) z.Write(new byte[64]);
        WriteChunk(file, "IDAT", raw.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeBytes.Concat(body)));
        file.Write(word);
    }

    private static uint Crc(IEnumerable<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// A flat grey progressive JPEG: a DC scan of one bit per block, then <paramref name="refinements"/> AC
    /// refinement scans of three bytes each, every one an end-of-band run over all blocks.
    /// </summary>
    private static byte[] RefinedJpeg(int width, int height, int refinements)
    {
        Debug.Assert(((width + 7) / 8) * ((height + 7) / 8) <= 65536);
        var f = new MemoryStream();
        f.Write([0xFF, 0xD8]);
        f.Write([0xFF, 0xDB, 0x00, 0x43, 0x00]);
        f.Write(Enumerable.Repeat((byte)1, 64).ToArray());
        f.Write([0xFF, 0xC2, 0x00, 0x0B, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00]);
        // One code of one bit in each table: DC category 0, and AC "end of band run of 2^15 - 1 blocks" (needs 14 more bits).
        f.Write([0xFF, 0xC4, 0x00, 0x14, 0x00, 0x01, .. new byte[15], 0x00]);
        f.Write([0xFF, 0xC4, 0x00, 0x14, 0x10, 0x01, .. new byte[15], 0xE0]);
        int blocks = ((width + 7) / 8) * ((height + 7) / 8);
        f.Write([0xFF, 0xDA, 0x00, 0x08, 0x01, 0x01, 0x00, 0x00, 0x00, 0x00]);
        f.Write(new byte[blocks / 8 + 2]);
        for (int i = 0; i < refinements; i++)
        {
            f.Write([0xFF, 0xDA, 0x00, 0x08, 0x01, 0x01, 0x00, 0x01, 0x3F, 0x10]);
            // "0" then fourteen ones: a run of 16384 + 16383 blocks, covering every block of up to 2^15 - 1.
            f.Write([0x7F, 0xFE, 0x00]);
        }
        f.Write([0xFF, 0xD9]);
        return f.ToArray();
    }
}
