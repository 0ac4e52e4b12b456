using System.Buffers.Binary;
using System.IO.Hashing;

namespace DinoDeck.Rooms;

/// <summary>
/// A cheap look at bytes that claim to be a PNG: the signature, a whole and sound header chunk, a size a decoder
/// would take, and the closing chunk. Receivers still decode with a budget; this keeps junk from being relayed.
/// </summary>
public static class PngSignature
{
    private const int MaxSide = 16384;
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> Header => "IHDR"u8;
    private static ReadOnlySpan<byte> End => [0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];

    public static bool LooksValid(ReadOnlySpan<byte> png)
    {
        if (png.Length < Signature.Length + 25 + End.Length || !png.StartsWith(Signature) || !png.EndsWith(End)) return false;
        var chunk = png.Slice(Signature.Length);
        if (BinaryPrimitives.ReadUInt32BigEndian(chunk) != 13 || !chunk.Slice(4, 4).SequenceEqual(Header)) return false;
        if (Crc32.HashToUInt32(chunk.Slice(4, 17)) != BinaryPrimitives.ReadUInt32BigEndian(chunk.Slice(21))) return false;
        var header = chunk.Slice(8, 13);
        uint width = BinaryPrimitives.ReadUInt32BigEndian(header);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(header.Slice(4));
        if (width is 0 or > MaxSide || height is 0 or > MaxSide) return false;
        return IsKnownPixelFormat(header[8], header[9]) && header[10] == 0 && header[11] == 0 && header[12] <= 1;
    }

    private static bool IsKnownPixelFormat(byte bitDepth, byte colourType) => colourType switch
    {
        0 => bitDepth is 1 or 2 or 4 or 8 or 16,
        3 => bitDepth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => bitDepth is 8 or 16,
        _ => false,
    };
}
