/*
 * Builds PNG files from raw sample values, so that tests can produce any mix of colour type,
 * depth, interlacing and transparency. Build goes pass by pass and row by row: PackRow packs the
 * samples into bytes, FilterRow filters them against the row above, and the compressed result is
 * cut into IDAT chunks. WriteChunk frames each chunk with its length and CRC, while RepairCrcs
 * mends the checksums of a file that was altered afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Images;

/// <summary>
/// Writes PNG files for the tests without the engine's encoder: its own chunk writer, CRC and filters,
/// so a decoder fault cannot be hidden by the same fault in the encoder.
/// </summary>
internal static class PngTestFile
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Each pass takes the pixels from (X, Y) on in steps of Dx and Dy. On an 8 by 8 tile the
    /// passes hold 1, 1, 2, 4, 8, 16 and 32 pixels, together all 64.
    /// </summary>
    private static readonly (int X, int Y, int Dx, int Dy)[] Adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>
    /// <paramref name="samples"/>[y, x, channel] holds raw sample values. Rows cycle through all five filter types
    /// and the compressed data is split over IDAT chunks of <paramref name="idatSize"/> bytes.
    /// </summary>
    public static byte[] Build(int colorType, int depth, bool interlaced, int[,,] samples,
        byte[]? palette = null, byte[]? transparency = null, int idatSize = 7)
    {
        int height = samples.GetLength(0), width = samples.GetLength(1), channels = samples.GetLength(2);
        var raw = new MemoryStream();
        // Counts on across passes, so that short passes do not all start with filter 0.
        int filter = 0;
        foreach (var (x0, y0, dx, dy) in interlaced ? Adam7 : [(0, 0, 1, 1)])
        {
            var xs = Enumerable.Range(0, width).Where(x => x >= x0 && (x - x0) % dx == 0).ToArray();
            var ys = Enumerable.Range(0, height).Where(y => y >= y0 && (y - y0) % dy == 0).ToArray();
            // An empty pass writes nothing, not even a filter byte. A 3 by 2 image has no pixels
            // in the second pass, which starts at x = 4.
            if (xs.Length == 0 || ys.Length == 0) continue;
            // Starts as zeros for each pass, because the first row of a pass has no row above it.
            byte[] previous = new byte[(xs.Length * channels * depth + 7) / 8];
            foreach (int y in ys)
            {
                byte[] row = PackRow(samples, y, xs, channels, depth);
                int type = filter++ % 5;
                raw.WriteByte((byte)type);
                // The filters look back one whole pixel, but at least one byte: 6 for 16-bit RGB,
                // 1 for 1-bit grey.
                raw.Write(FilterRow(type, row, previous, Math.Max(1, channels * depth / 8)));
                previous = row;
            }
        }

        var compressed = new MemoryStream();
        // Disposing the stream completes the zlib data, so this must happen before the bytes are
        // taken.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw.ToArray());
        byte[] idat = compressed.ToArray();

        var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)depth;
        header[9] = (byte)colorType;
        header[12] = interlaced ? (byte)1 : (byte)0;
        WriteChunk(file, "IHDR", header);
        // The order matters: PLTE must precede tRNS, and both must precede the first IDAT.
        if (palette is not null) WriteChunk(file, "PLTE", palette);
        if (transparency is not null) WriteChunk(file, "tRNS", transparency);
        // The chunk size must be above zero or the loop would not advance. With size 7, 20 bytes
        // become chunks of 7, 7 and 6.
        for (int at = 0; at < idat.Length; at += idatSize) WriteChunk(file, "IDAT", idat.AsSpan(at, Math.Min(idatSize, idat.Length - at)));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    public static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC covers the type and the data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeBytes.Concat(data.ToArray()).ToArray()));
        output.Write(word);
    }

    /// <summary>Recomputes every chunk's CRC in place, so damage planted in a chunk reaches the decoder's inner layers.</summary>
    public static void RepairCrcs(byte[] file)
    {
        for (int pos = 8; pos + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            // Stops at a length that does not fit the file, since the next chunk cannot be found
            // from there. Subtracting from the file length avoids the overflow that adding to a
            // huge length could cause.
            if (length < 0 || length > file.Length - pos - 12) return;
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(pos + 8 + length), Crc(file.AsSpan(pos + 4, length + 4).ToArray()));
            pos += 12 + length;
        }
    }

    /// <summary>Bit-at-a-time CRC-32 (reflected, polynomial 0xEDB88320), written from its definition.</summary>
    public static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            // The product is either 0 or the polynomial, depending on the bit shifted out. A bare
            // IEND type gives AE426082.
            for (int k = 0; k < 8; k++) crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }
        return ~crc;
    }

    private static byte[] PackRow(int[,,] samples, int y, int[] xs, int channels, int depth)
    {
        var row = new byte[(xs.Length * channels * depth + 7) / 8];
        int bit = 0;
        foreach (int x in xs)
        {
            for (int c = 0; c < channels; c++, bit += depth)
            {
                int v = samples[y, x, c];
                if (depth == 16)
                {
                    row[bit / 8] = (byte)(v >> 8);
                    row[bit / 8 + 1] = (byte)v;
                }
                else
                {
                    // Fills each byte from its top bit: at depth 2 the shifts are 6, 4, 2 and 0. A
                    // sample must fit its depth, or it would spill into its neighbours.
                    row[bit / 8] |= (byte)(v << (8 - depth - bit % 8));
                }
            }
        }
        return row;
    }

    private static byte[] FilterRow(int type, byte[] row, byte[] previous, int bpp)
    {
        var output = new byte[row.Length];
        for (int i = 0; i < row.Length; i++)
        {
            // The left, upper and upper-left bytes come from unfiltered rows, as the decoder will
            // have restored them by then; those left of the row count as 0.
            int a = i >= bpp ? row[i - bpp] : 0, b = previous[i], c = i >= bpp ? previous[i - bpp] : 0;
            int p = a + b - c;
            // Picks the neighbour closest to p, with ties going to a, then b. For a = 10, b = 20,
            // c = 15, p is 15 and c wins.
            int paeth = Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a
                : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c;
            int predictor = type switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => paeth, _ => 0 };
            // The difference wraps modulo 256: 3 - 5 is stored as 254.
            output[i] = (byte)(row[i] - predictor);
        }
        return output;
    }
}
