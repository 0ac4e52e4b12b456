/*
 * Makes bad picture files on demand in a temporary folder, for tests of picture loading. A test
 * takes a name from Names, passes it to Get, which creates the file and returns its path with the
 * expected message fragment, and disposes the object to delete the folder. Png and Write also
 * serve tests that need good pictures.
 */
using Engine.Images;

namespace DinoDeck.Tests.Puzzle.Upload;

/// <summary>A temporary folder of files that are not usable pictures, each with a fragment of the message it must give.</summary>
internal sealed class HostileFiles : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("dinodeck-hostile-").FullName;

    /// <summary>
    /// These must match the cases of Get, which throws for a name it does not know.
    /// </summary>
    public static readonly string[] Names = ["not a picture", "truncated PNG", "huge declared size", "over 40 MB", "over 8192 px", "a folder", "missing"];

    /// <summary>
    /// The file is created at this call, not earlier; for the missing one only a path is returned.
    /// </summary>
    public (string Path, string Message) Get(string name) => name switch
    {
        "not a picture" => (Write("notes.png", "these are my holiday notes"u8.ToArray()), "not a picture"),
        "truncated PNG" => (Write("cut.png", Png(64, 64) is var whole ? whole[..(whole.Length / 2)] : []), "damaged"),
        "huge declared size" => (Write("huge.png", WithDeclaredSize(Png(2, 2), 60000, 60000)), "damaged or too large"),
        "over 40 MB" => (Sparse("big.jpg", 40L * 1024 * 1024 + 1), "over 40 MB"),
        "over 8192 px" => (Write("wide.png", Png(8193, 2)), "8193 × 2"),
        "a folder" => (Directory.CreateDirectory(Path.Combine(Folder, "holiday.jpg")).FullName, "folder"),
        "missing" => (Path.Combine(Folder, "gone.png"), "could not be found"),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Colour varies with position and wraps at 256, so x = 37 gives red 259 - 256 = 3.
    /// </summary>
    public static byte[] Png(int width, int height)
    {
        var image = new RgbaImage(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) image.SetPixel(x, y, (byte)(x * 7), (byte)(y * 5), 90, 255);
        return PngEncoder.Encode(image);
    }

    public string Write(string name, byte[] data)
    {
        var path = Path.Combine(Folder, name);
        File.WriteAllBytes(path, data);
        return path;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>
    /// Begins with a real small PNG, so only the length is wrong. SetLength stretches the file to
    /// 41,943,041 bytes, one over the limit, without building that much data in memory.
    /// </summary>
    private string Sparse(string name, long length)
    {
        var path = Path.Combine(Folder, name);
        using var file = File.Create(path);
        file.Write(Png(2, 2));
        file.SetLength(length);
        return path;
    }

    // The header's width and height rewritten, with the chunk's checksum made right again, so only the size is hostile.
    private static byte[] WithDeclaredSize(byte[] png, int width, int height)
    {
        // A PNG has an 8-byte signature, then the header chunk's length at 8 and type at 12, width
        // at 16, height at 20 and checksum at 29. The checksum covers the type and 13 data bytes,
        // hence 17 from offset 12, and must be computed after both sizes are written.
        var data = (byte[])png.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(20), height);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(29), Crc32(data.AsSpan(12, 17)));
        return data;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked bit by bit: it starts from all ones and is inverted at the
    /// end.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
