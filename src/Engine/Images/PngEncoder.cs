/*
 * Builds a whole PNG in memory: signature, IHDR, one IDAT and IEND, each chunk framed by
 * WriteChunk. Every row goes through ChooseFilter, which has PngFilter try the filters, and then
 * straight into the zlib stream. PngDecoder checks files against the same Signature.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Images;

/// <summary>Writes 8-bit RGBA PNG files (screenshots, generated art, saved puzzle pictures).</summary>
public static class PngEncoder
{
    internal static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        int stride = image.Width * 4;

        var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8;  // bits per sample
        header[9] = 6;  // RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR"u8, header);

        var compressed = new MemoryStream();
        // Disposing the stream writes the end of the zlib data, so IDAT can be written only after
        // this block; leaveOpen keeps the buffer usable then.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var zeros = new byte[stride];
            // One buffer per filter, reused for all rows. ChooseFilter returns a view of one, so
            // it must be written out before the next call.
            var candidates = new byte[5][];
            for (int f = 0; f < 5; f++) candidates[f] = new byte[stride + 1];
            ReadOnlySpan<byte> pixels = image.Pixels;
            for (int y = 0; y < image.Height; y++)
            {
                ReadOnlySpan<byte> row = pixels.Slice(y * stride, stride);
                ReadOnlySpan<byte> previous = y == 0 ? zeros : pixels.Slice((y - 1) * stride, stride);
                z.Write(ChooseFilter(row, previous, candidates));
            }
        }
        // GetBuffer avoids a copy but may be longer than the content, hence the cut to Length.
        WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>
    /// Encoding finishes before the file is opened, so a failure there leaves an existing file as
    /// it was.
    /// </summary>
    public static void Save(RgbaImage image, string path) => File.WriteAllBytes(path, Encode(image));

    /// <summary>
    /// Tries all five filters and keeps the one whose bytes, read as signed, sum to the least:
    /// residuals near zero are what deflate compresses best, and this costs one pass per filter.
    /// </summary>
    private static ReadOnlySpan<byte> ChooseFilter(ReadOnlySpan<byte> row, ReadOnlySpan<byte> previous, byte[][] candidates)
    {
        int best = 0;
        long bestScore = long.MaxValue;
        for (int f = 0; f < 5; f++)
        {
            byte[] candidate = candidates[f];
            candidate[0] = (byte)f;
            PngFilter.Apply(f, row, previous, 4, candidate.AsSpan(1));
            long score = 0;
            // A byte of 255 counts as 1 and 128 as 128. Widening to int matters, as Math.Abs on
            // the sbyte -128 would throw.
            for (int i = 1; i < candidate.Length; i++) score += Math.Abs((int)(sbyte)candidate[i]);
            // Strictly less, so a tie keeps the lower filter number.
            if (score < bestScore)
            {
                bestScore = score;
                best = f;
            }
        }
        return candidates[best];
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the CRC covers type and data.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, PngCrc.Compute(type, data));
        output.Write(word);
    }
}
