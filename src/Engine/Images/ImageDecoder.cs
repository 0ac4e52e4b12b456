using System.Diagnostics.CodeAnalysis;

namespace Engine.Images;

/// <summary>Decodes a PNG or JPEG file, told apart by its first bytes rather than by a file name.</summary>
public static class ImageDecoder
{
    public static RgbaImage Decode(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (LooksLikeJpeg(data)) return JpegDecoder.Decode(data); // no copy of the file on this path
        return Decode(data.AsSpan());
    }

    public static RgbaImage Decode(ReadOnlySpan<byte> data) => Decode(data, new DecodeBudget());

    internal static RgbaImage Decode(ReadOnlySpan<byte> data, DecodeBudget budget)
    {
        if (data.IsEmpty) throw new ImageDecodeException("image data is empty");
        if (LooksLikePng(data)) return PngDecoder.Decode(data, budget);
        if (LooksLikeJpeg(data)) return JpegDecoder.Decode(data.ToArray(), budget);
        throw new ImageDecodeException("not a PNG or JPEG file");
    }

    /// <summary>Like <see cref="Decode(byte[])"/>, but reports a bad file as false and a message instead of throwing.</summary>
    public static bool TryDecode(byte[] data, [NotNullWhen(true)] out RgbaImage? image, out string error)
    {
        ArgumentNullException.ThrowIfNull(data);
        return TryDecode(data, data, out image, out error);
    }

    /// <summary>Like <see cref="Decode(ReadOnlySpan{byte})"/>, but reports a bad file as false and a message instead of throwing.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, [NotNullWhen(true)] out RgbaImage? image, out string error) =>
        TryDecode(data, null, out image, out error);

    private static bool TryDecode(ReadOnlySpan<byte> data, byte[]? array, [NotNullWhen(true)] out RgbaImage? image, out string error)
    {
        try
        {
            image = array is not null ? Decode(array) : Decode(data);
            error = "";
            return true;
        }
        catch (ImageDecodeException e)
        {
            image = null;
            error = e.Message;
            return false;
        }
    }

    // Only the first bytes decide, so a file cut inside its signature still reaches its decoder and is reported as cut.
    private static bool LooksLikePng(ReadOnlySpan<byte> data) => data.StartsWith(PngEncoder.Signature[..4]);

    private static bool LooksLikeJpeg(ReadOnlySpan<byte> data) => data.Length >= 2 && data[0] == 0xFF && data[1] == 0xD8;
}
