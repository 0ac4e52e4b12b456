using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace DinoDeck.Rooms.Tests;

/// <summary>Small PNG files made here: a real one, and the broken ones a peer might send.</summary>
internal static class Pictures
{
    /// <summary>A grey picture of the size asked for; its pixels are random so it does not compress away.</summary>
    public static byte[] Png(int width, int height, int seed = 1)
    {
        var random = new Random(seed);
        var raw = new byte[(width + 1) * height];
        for (int y = 0; y < height; y++) random.NextBytes(raw.AsSpan(y * (width + 1) + 1, width));
        using var deflated = new MemoryStream();
        using (var z = new ZLibStream(deflated, CompressionLevel.Fastest)) z.Write(raw);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // 8 bits of grey
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", deflated.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        png.Write(head);
        png.Write(data);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.HashToUInt32([.. head.AsSpan(4), .. data]));
        png.Write(crc);
    }
}
