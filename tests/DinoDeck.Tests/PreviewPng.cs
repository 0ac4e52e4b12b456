/*
 * Turns an RGBA picture into the bytes of a PNG, all in memory. Encode packs the rows into one
 * zlib stream, then writes the signature followed by the header, data and end chunks in the order
 * the format demands. Chunk frames each of them with a length and a checksum, taken from a table
 * that is filled once and only read afterwards.
 */
using System.IO.Compression;
using Engine.Images;

namespace DinoDeck.Tests;

/// <summary>
/// A minimal PNG writer so art can be looked at while it is being made; the game itself does not need
/// to write pictures, so this stays with the tests and tools.
/// </summary>
public static class PreviewPng
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(RgbaImage image)
    {
        using var raw = new MemoryStream();
        // The inner scope must close before raw is read, because disposing the zlib stream writes
        // its last block and trailer; leaveOpen keeps raw open past that.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = image.Width * 4;
            var line = new byte[stride + 1];
            for (int y = 0; y < image.Height; y++)
            {
                // PNG puts a filter byte before each row, and 0 means unfiltered, so a picture 2
                // pixels wide gives lines of 1 + 8 bytes.
                line[0] = 0;
                Array.Copy(image.Pixels, y * stride, line, 1, stride);
                z.Write(line);
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBig(header, 0, (uint)image.Width);
        WriteBig(header, 4, (uint)image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        // Bytes 10 to 12 keep their zeros: deflate compression, the standard filter method, no
        // interlacing.
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBig(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        uint crc = 0xFFFFFFFF;
        // The checksum covers the type and the data but not the length, so it starts at byte 4 of
        // head.
        for (int i = 4; i < 8; i++) crc = CrcTable[(crc ^ head[i]) & 0xFF] ^ (crc >> 8);
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var tail = new byte[4];
        WriteBig(tail, 0, crc ^ 0xFFFFFFFF);
        s.Write(tail);
    }

    private static void WriteBig(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
