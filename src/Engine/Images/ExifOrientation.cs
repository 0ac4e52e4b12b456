using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine.Images;

/// <summary>
/// Phone cameras store the sensor's rows as they come and say in EXIF how to turn them (tag 0x0112, values
/// 1 to 8). A player opening their own photo expects it upright, so the decoder applies it.
/// </summary>
internal static class ExifOrientation
{
    public const int Upright = 1;

    private const int OrientationTag = 0x0112, ShortType = 3, EntrySize = 12;

    public static bool IsExif(ReadOnlySpan<byte> app1) => app1.StartsWith("Exif\0\0"u8);

    /// <summary>
    /// The orientation in the first directory of an APP1 EXIF block. Only that directory is read and no offset
    /// chain is followed, so a hostile block cannot loop; anything unreadable or out of range reads as upright.
    /// </summary>
    public static int Read(ReadOnlySpan<byte> app1)
    {
        if (!IsExif(app1)) return Upright;
        ReadOnlySpan<byte> tiff = app1[6..];
        if (tiff.Length < 8) return Upright;
        bool little;
        if (tiff[0] == 'I' && tiff[1] == 'I') little = true;
        else if (tiff[0] == 'M' && tiff[1] == 'M') little = false;
        else return Upright;
        if (Read16(tiff[2..], little) != 42) return Upright;

        uint directory = Read32(tiff[4..], little);
        if (directory > (uint)(tiff.Length - 2)) return Upright;
        ReadOnlySpan<byte> entries = tiff[((int)directory + 2)..];
        int count = Math.Min(Read16(tiff[(int)directory..], little), entries.Length / EntrySize);
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> entry = entries.Slice(i * EntrySize, EntrySize);
            if (Read16(entry, little) != OrientationTag) continue;
            if (Read16(entry[2..], little) != ShortType || Read32(entry[4..], little) != 1) return Upright;
            int value = Read16(entry[8..], little);
            return value is >= 1 and <= 8 ? value : Upright;
        }
        return Upright;
    }

    /// <summary>The picture as it should be seen; orientations 5 to 8 swap width and height.</summary>
    public static RgbaImage Apply(RgbaImage image, int orientation)
    {
        if (orientation is < 2 or > 8) return image;
        int w = image.Width, h = image.Height;
        bool swaps = orientation >= 5;
        var turned = new RgbaImage(swaps ? h : w, swaps ? w : h);
        ReadOnlySpan<uint> source = MemoryMarshal.Cast<byte, uint>(image.Pixels);
        Span<uint> target = MemoryMarshal.Cast<byte, uint>(turned.Pixels.AsSpan());
        int tw = turned.Width;
        for (int y = 0; y < h; y++)
        {
            ReadOnlySpan<uint> row = source.Slice(y * w, w);
            for (int x = 0; x < w; x++)
            {
                // Where source pixel (x, y) lands when the stored picture is turned upright.
                var (tx, ty) = orientation switch
                {
                    2 => (w - 1 - x, y),
                    3 => (w - 1 - x, h - 1 - y),
                    4 => (x, h - 1 - y),
                    5 => (y, x),
                    6 => (h - 1 - y, x),
                    7 => (h - 1 - y, w - 1 - x),
                    _ => (y, w - 1 - x),
                };
                target[ty * tw + tx] = row[x];
            }
        }
        return turned;
    }

    private static int Read16(ReadOnlySpan<byte> s, bool little) =>
        little ? BinaryPrimitives.ReadUInt16LittleEndian(s) : BinaryPrimitives.ReadUInt16BigEndian(s);

    private static uint Read32(ReadOnlySpan<byte> s, bool little) =>
        little ? BinaryPrimitives.ReadUInt32LittleEndian(s) : BinaryPrimitives.ReadUInt32BigEndian(s);
}
